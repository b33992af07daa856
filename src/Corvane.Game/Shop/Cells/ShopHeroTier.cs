namespace Corvane.Game.Shop;

/// <summary>A hero's rank, and a pip for each token on the way to its next level.</summary>
public sealed class ShopHeroTier : Component
{
    /// <summary>For two or more levels below the maximum, one below it, and the maximum itself.</summary>
    [Authored] public Sprite[] tierSprites = [];

    /// <summary>The filled pip of each tier.</summary>
    [Authored] public Sprite[] tierTokensSprites = [];

    /// <summary>An empty pip.</summary>
    [Authored] public Image tierTokenPrefab = null!;
    [Authored] public Image tierImage = null!;
    [Authored] public SceneObject tierTokenParent = null!;
    [Authored] public SceneObject? levelUpFX;
    [Authored] public SoundClip? levelUpSFX;
    [Authored] public SoundClip? tokenUpSFX;

    public void SetUp(int level, int maxLevel, int maxPoints, int currentPoints)
    {
        var tier = Math.Clamp(level - maxLevel + 2, 0, tierSprites.Length - 1);
        tierImage.Sprite = tierSprites[tier];
        tierTokenParent.DestroyChildren();
        if (level == maxLevel && !IsCreativeModeAux.IsCreativeMode)
        {
            return;
        }

        for (var point = 0; point < maxPoints; point++)
        {
            World.Spawn(tierTokenPrefab, tierTokenParent).Sprite = point < currentPoints ? tierTokensSprites[tier] : tierTokenPrefab.Sprite;
        }
    }

    public void Clear()
    {
        tierImage.Sprite = null;
        tierTokenParent.DestroyChildren();
    }

    public void GainTokens() => AudioMenuOpener.PlayDirect(tokenUpSFX);

    public void LevelUp()
    {
        ShopEffects.Show(levelUpFX, this);
        AudioMenuOpener.PlayDirect(levelUpSFX);
    }
}
