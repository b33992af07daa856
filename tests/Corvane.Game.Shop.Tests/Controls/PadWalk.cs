namespace Corvane.Game.Tests;

/// <summary>Moves the focus about with the d-pad alone.</summary>
public static class PadWalk
{
    private static readonly PadButton[] Directions = [PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight];

    /// <summary>Walks to a control and presses these buttons on it; fails if no presses of the d-pad lead there.</summary>
    public static void PadTo(this Driver player, ISceneNode target, params PadButton[] buttons)
    {
        if (!InputManager.HasFocus)
        {
            player.Press(PadButton.DpadUp);
        }

        var start = UiEvents.Selected ?? throw new DriverException("A direction gives nothing the focus.");
        var way = FindWay(player, start, target.SceneObject);
        Restore(start);
        way.ForEach(player.Press);
        Assert.Equal(target.SceneObject, UiEvents.Selected);
        Array.ForEach(buttons, player.Press);
    }

    /// <summary>Tries each direction from each control it comes to.</summary>
    private static List<PadButton> FindWay(Driver player, SceneObject start, SceneObject goal)
    {
        var ways = new OrderedDictionary<SceneObject, List<PadButton>> { [start] = [] };
        for (int next = 0; next < ways.Count && !ways.ContainsKey(goal); next++)
        {
            var (from, way) = ways.GetAt(next);

            // These use left and right themselves.
            bool isVerticalOnly = from.Get<ShopkeeperBase>() is not null || from.Get<Slider>() is not null;
            foreach (var direction in Directions.Take(isVerticalOnly ? 2 : 4))
            {
                Restore(from);
                player.Press(direction);
                ways.TryAdd(UiEvents.Selected ?? from, [.. way, direction]);
            }
        }

        return ways.GetValueOrDefault(goal) ?? throw new DriverException($"The d-pad does not lead from {start} to {goal}, only to {string.Join(", ", ways.Keys)}.");
    }

    private static void Restore(SceneObject selection)
    {
        UiEvents.Select(null);
        UiEvents.Select(selection);
    }
}
