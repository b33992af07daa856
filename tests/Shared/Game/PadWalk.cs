namespace Corvane.Game.Tests;

/// <summary>Moves the focus about with the d-pad alone, or with the arrow keys alone.</summary>
public static class PadWalk
{
    private static readonly PadButton[] Directions = [PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight];
    private static readonly Key[] Arrows = [Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow];

    /// <summary>Walks to a control and presses these buttons on it; fails if no presses of the d-pad lead there.</summary>
    public static void PadTo(this Driver player, ISceneNode target, params PadButton[] buttons)
    {
        WalkTo(target, direction => player.Press(Directions[direction]));
        Array.ForEach(buttons, player.Press);
    }

    /// <summary>Walks to a control with the arrows and presses these keys on it.</summary>
    public static void KeysTo(this Driver player, ISceneNode target, params Key[] keys)
    {
        WalkTo(target, direction => player.Press(Arrows[direction]));
        Array.ForEach(keys, player.Press);
    }

    /// <summary>
    /// What a press reaches can hang on what was passed on the way, such as a hero's items that show while it has the focus,
    /// so a walk that ends elsewhere is planned again from there.
    /// </summary>
    private static void WalkTo(ISceneNode target, Action<int> press)
    {
        if (!InputManager.HasFocus)
        {
            press(0);
        }

        for (int tries = 0; tries < 3 && UiEvents.Selected != target.SceneObject; tries++)
        {
            var start = UiEvents.Selected ?? throw new DriverException("A direction gives nothing the focus.");
            var way = FindWay(press, start, target.SceneObject);
            Restore(start);
            way.ForEach(press);
        }

        Assert.Equal(target.SceneObject, UiEvents.Selected);
    }

    /// <summary>Tries each direction from each control it comes to.</summary>
    private static List<int> FindWay(Action<int> press, SceneObject start, SceneObject goal)
    {
        var ways = new OrderedDictionary<SceneObject, List<int>> { [start] = [] };
        for (int next = 0; next < ways.Count && !ways.ContainsKey(goal); next++)
        {
            var (from, way) = ways.GetAt(next);

            // These use left and right themselves.
            bool isVerticalOnly = from.Get<ShopkeeperBase>() is not null || from.Get<Slider>() is not null
                || from.Get<Selectable>() is { Navigation: Navigation.Vertical };
            for (int direction = 0; direction < (isVerticalOnly ? 2 : 4); direction++)
            {
                Restore(from);
                press(direction);
                ways.TryAdd(UiEvents.Selected ?? from, [.. way, direction]);
            }
        }

        return ways.GetValueOrDefault(goal) ?? throw new DriverException($"The directions do not lead from {start} to {goal}, only to {string.Join(", ", ways.Keys)}.");
    }

    private static void Restore(SceneObject selection)
    {
        UiEvents.Select(null);
        UiEvents.Select(selection);
    }
}
