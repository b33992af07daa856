namespace Corvane.Game.Controls;

/// <summary>A panel of hints, each a glyph and a text, that stays inside the screen's bottom and right edges.</summary>
public sealed class CursorController : Component
{
    /// <summary>A row, with an image and a label.</summary>
    [Authored] public SceneObject optionEntryRef = null!;
    [Authored] public UiRect optionEntryParent = null!;

    private Vector2 originalParentPos;

    public List<(Sprite? Glyph, string Key)> CurrentOptions { get; private set; } = [];

    public void Reset()
    {
        optionEntryParent.Position = originalParentPos;
        optionEntryParent.SceneObject.DestroyChildren();
    }

    public void SetUp(List<(Sprite? Glyph, string Key)> rows)
    {
        CurrentOptions = rows;
        Reset();
        SceneObject? row = null;
        foreach (var (glyph, key) in rows)
        {
            row = World.Spawn(optionEntryRef, optionEntryParent.SceneObject);
            row.GetInChildren<Image>()!.Sprite = glyph;
            row.GetInChildren<Label>()!.Key = key;
            row.SetActive(true);
        }

        if (row.Exists())
        {
            UiLayout.Flush();
            var (last, view) = (row.Rect.WorldBounds, Camera.Main.View);
            optionEntryParent.Position += new Vector2(MathF.Min(0, view.Max.X - last.Max.X), MathF.Max(0, view.Min.Y - last.Min.Y));
        }
    }

    /// <summary>Stretches a far corner to take in the rectangle's bottom right: the right-most and lowest point so far.</summary>
    public void UpdatePoint(ref Vector2 farthest, UiRect rect)
    {
        var bounds = rect.WorldBounds;
        farthest = new Vector2(MathF.Max(farthest.X, bounds.Max.X), MathF.Min(farthest.Y, bounds.Min.Y));
    }

    protected override void Created() => originalParentPos = optionEntryParent.Position;
}
