/*
 * Draws sprites into a grid on a draw list of its own, row by row from the top left, and makes a
 * Screenshot from that list. The list's atlas is emptied only once the screenshot has been made.
 */
namespace Corvane.Engine;

/// <summary>Many sprites side by side, each over its path, drawn as the game draws them.</summary>
public static class ContactSheet
{
    /// <summary>As many as can still be told apart when the sheet is seen whole.</summary>
    public const int MostSprites = Columns * 7;

    private const int Columns = 12;
    private const int CellWidth = 140;
    private const int PictureHeight = 120;
    private const int CaptionHeight = 34;

    public static Screenshot Of(IReadOnlyList<Sprite> sprites)
    {
        const int CellHeight = PictureHeight + CaptionHeight;
        // Rounds up, so 13 sprites give (13 + 11) / 12 = 2 rows; no sprites still give one, which
        // keeps the height above zero.
        int rows = Math.Max(1, (sprites.Count + Columns - 1) / Columns);
        var list = new DrawList();
        list.Begin(Columns * CellWidth, rows * CellHeight, new Colour(0.35f, 0.42f, 0.38f, 1));
        for (int i = 0; i < sprites.Count; i++)
        {
            Sprite sprite = sprites[i];
            // With y up, the first row needs the largest offset: of two rows, sprite 0 lies at y
            // 154 and sprite 12 at y 0.
            list.Transform = Matrix3x2.CreateTranslation(i % Columns * CellWidth, (rows - 1 - (i / Columns)) * CellHeight);
            var centre = new Vector2(CellWidth / 2f, CaptionHeight + (PictureHeight / 2f));
            // Scales the longer side to 110 pixels and keeps the proportions: 200 by 100 becomes
            // 110 by 55.
            Vector2 half = sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y) * (PictureHeight - 10) / 2;
            list.Picture(sprite, new Box(centre - half, centre + half), Colour.White);

            var caption = new TextBlock { Text = sprite.AssetPath, IsRich = false, Size = 12, Align = TextAlign.Centre };
            caption.Draw(list, new Box(new Vector2(4, 0), new Vector2(CellWidth - 4, CaptionHeight)), Colour.White);
        }

        var sheet = new Screenshot(list);
        list.Atlas.Clear();
        return sheet;
    }
}
