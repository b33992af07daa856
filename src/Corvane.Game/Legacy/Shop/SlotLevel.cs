namespace Corvane.Game.Legacy;

/// <summary>A slot's rank badge, and a dot for each token the next level takes, lit for those it has.</summary>
public sealed class SlotLevel : Component
{
    [Authored] public Image rankImage = null!;

    /// <summary>By level, from the first.</summary>
    [Authored] public Sprite?[] rankImages = [];
    [Authored] public Label tokensText = null!;

    public void SetUp(HeroData record)
    {
        if (!record.IsValid())
        {
            return;
        }

        SceneObject.SetActive(true);
        tokensText.Text = record.Level >= record.MaxLevel ? ""
            : new string('.', Math.Min(record.Tokens, record.TokensPerLevel))
                + ColorManager.Paint(new string('.', Math.Max(0, record.TokensPerLevel - record.Tokens)), Colour.Black);
        if (record.Level >= 1 && rankImages.Length > 0)
        {
            rankImage.Sprite = rankImages[Math.Min(record.Level, rankImages.Length) - 1];
        }
    }

    public void ShutDown() => SceneObject.SetActive(false);
}
