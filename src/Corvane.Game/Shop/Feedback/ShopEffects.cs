namespace Corvane.Game.Shop;

/// <summary>Small things that many parts of the shop do in the same way.</summary>
public static class ShopEffects
{
    private const float EffectSeconds = 2;

    /// <summary>Plays an effect over a part of the screen.</summary>
    public static void Show(SceneObject? effect, Component place)
    {
        if (effect.Exists())
        {
            World.Spawn(effect, place.Transform.Position).Destroy(EffectSeconds);
        }
    }

    public static IEnumerator<Wait> AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>Sizes a grid's cells so that this many fill its rectangle, unless that would make them larger than the limit.</summary>
    public static void FitCells(Grid grid, int count, int columns, float largest = float.MaxValue)
    {
        var cells = new Vector2(columns, Math.Max(1, Maths.Ceiling((float)count / columns)));
        grid.Columns = columns;
        grid.CellSize = Vector2.Min(((grid.Rect.Size + grid.Spacing) / cells) - grid.Spacing, new Vector2(largest));
    }

    /// <summary>Adds an entry to the end of a list that a gamepad can step through and leave at either end.</summary>
    public static void Link(Selectable? last, Selectable? current, Selectable? title, Selectable? final)
    {
        if (last.Exists() && current.Exists())
        {
            last.Down = current;
            (current.Up, current.Down, current.Right, current.Left) = (last, final, final, title);
        }
    }
}
