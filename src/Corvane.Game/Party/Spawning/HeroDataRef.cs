namespace Corvane.Game.Party;

/// <summary>The way from a fighting unit back to the record it fights for.</summary>
public sealed class HeroDataRef : Component
{
    [Authored] public HeroDataRework? HeroData;

    /// <summary>The record is a party member's, so changes to it last beyond the fight.</summary>
    [Authored] public bool CanSaveData;

    /// <summary>The template of the hero's shadow, for skills that make one.</summary>
    [Authored] public EntityController? ShadowHeroEntity;
}
