namespace Corvane.Game.Heroes;

/// <summary>From a level on, gives a hero a portrait for each place in the formation.</summary>
public sealed class ShopSpriteChanger : PortraitChanger
{
    /// <summary>Sprite ids for the front, left, back and right cell.</summary>
    [Authored] public List<string> spritesOverrideIDs = ["", "", "", ""];

    /// <summary>The lowest level that has them, counted from 1.</summary>
    [Authored] public int levelUnlock = 3;

    private int currentLevel = -1;

    protected override void Started()
    {
        base.Started();
        LevelChanged(Hero.Level);
        Hero.OnLevelChange += LevelChanged;
    }

    protected override string? PortraitIn(PartyHero cell) =>
        currentLevel < levelUnlock || cell.Index == -1 ? null : spritesOverrideIDs.SafeIndex(cell.Index);

    private void LevelChanged(int level)
    {
        currentLevel = level;
        Change();
    }
}
