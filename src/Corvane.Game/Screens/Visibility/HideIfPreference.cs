namespace Corvane.Game.Screens;

/// <summary>Hides its object while a modifier is on, or while it is off. It looks again each time it is enabled.</summary>
public sealed class HideIfPreference : HideAtStart
{
    [Authored] public DifficultyModifierOptions keyTargetRework;

    /// <summary>The modifier's state that hides the object.</summary>
    [Authored] public bool stateTarget;

    /// <summary>Also acts in duels.</summary>
    [Authored] public bool bypassDuels;

    protected override bool ShouldHide =>
        (bypassDuels || !DuelProgressManager.IsGameModeDuel) && DifficultyManager.GetModifierStatus(keyTargetRework) == stateTarget;

    protected override void Enabled() => HideIfNeeded();
}
