namespace Corvane.Game.Heroes;

/// <summary>Tries one skill when a cooldown gate closes and another when it opens.</summary>
public sealed class CastOnCooldownChange : Component
{
    /// <summary>The gate watched.</summary>
    [Authored] public CooldownLegoSkill cooldownLegoSkill = null!;

    /// <summary>Tried when it closes.</summary>
    [Authored] public BaseSkill? castOnCooldownEnter;

    /// <summary>Tried when it opens.</summary>
    [Authored] public BaseSkill? castOnCooldownReset;

    protected override void Enabled()
    {
        cooldownLegoSkill.OnCooldownEnter += OnCooldownEnter;
        cooldownLegoSkill.OnCooldownReset += OnCooldownReset;
    }

    protected override void Disabled()
    {
        cooldownLegoSkill.OnCooldownEnter -= OnCooldownEnter;
        cooldownLegoSkill.OnCooldownReset -= OnCooldownReset;
    }

    private void OnCooldownEnter(float seconds) => castOnCooldownEnter.OrNull()?.TrySkill(out _);

    private void OnCooldownReset() => castOnCooldownReset.OrNull()?.TrySkill(out _);
}
