namespace Corvane.Game.Legacy;

/// <summary>A hero as the older shop window offers it: a price, a picture, two synergies and its texts.</summary>
public sealed class Hero : Asset
{
    [Authored] public int Cost = 3;
    [Authored] public string FlavorText = "";
    [Authored] public Health? HeroTemplate;
    [Authored] public SynergyData[] HeroSynergies = [];
    [Authored] public string Name = "";
    [Authored] public Sprite? Sprite;
    [Authored] public string TooltipText = "";
    [Authored] public string TooltipTextExtended = "";
}

/// <summary>A synergy of the first design, before synergies had tiers. Nothing reads it.</summary>
public sealed class Synergy : Asset
{
    [Authored] public string Name = "";
    [Authored] public string Bonus = "";
    [Authored] public Colour Color = Colour.White;
    [Authored] public Sprite? Sprite;
    [Authored] public string EffectDescription = "";
    [Authored] public string EffectDescriptionExtended = "";
    [Authored] public string FlavorText = "";
}

/// <summary>The first design's keeper of the gold. Nothing reads it.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public static IntStats Gold { get; } = new();
}

/// <summary>Something that a hero of the older shop window can be dragged out of.</summary>
public interface IHeroHolder
{
    Hero? GetHero();
}
