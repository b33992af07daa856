namespace Corvane.Game.Core;

/// <summary>Picks its object's picture by the kind of fight; kinds it has none for keep the picture it was given.</summary>
public sealed class SpriteSwapper : Component
{
    /// <summary>Shown in the first and third kind of ordinary fight.</summary>
    [Authored] public Sprite? commonSprite;

    /// <summary>Shown in the first kind of elite fight.</summary>
    [Authored] public Sprite? eliteSprite;

    /// <summary>Shown in a boss fight.</summary>
    [Authored] public Sprite? bossSprite;

    protected override void Started()
    {
        SpriteView renderer = Require<SpriteView>();
        renderer.Sprite = CombatManager.Instance.Difficulty switch
        {
            CombatDifficulties.Normal1 or CombatDifficulties.Normal3 => commonSprite,
            CombatDifficulties.Elite => eliteSprite,
            CombatDifficulties.Boss => bossSprite,
            _ => renderer.Sprite,
        };
    }
}
