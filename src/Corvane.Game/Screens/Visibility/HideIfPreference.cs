namespace Corvane.Game.Screens;

/// <summary>Hides its object while a modifier is on, or while it is off. It looks again each time it is enabled.</summary>
public sealed class HideIfPreference : HideAtStart
{
    [Authored] public DifficultyModifierOptions keyTargetRework;

    /// <summary>The modifier's state that hides the object.</summary>
    [Authored] public bool stateTarget;

    /// <summary>Also acts in duels.</summary>
    [Authored] public bool bypassDuels;

    /// <summary>The preference key of an older set-up. It decides nothing; the first frame only reports it.</summary>
    [Authored] public string keyTarget = "";

    private bool Acts => bypassDuels || !DuelProgressManager.IsGameModeDuel;

    protected override bool ShouldHide => Acts && DifficultyManager.GetModifierStatus(keyTargetRework) == stateTarget;

    protected override void Started()
    {
        if (Acts && keyTarget != "")
        {
            Log.Info($"DEPRECATED PLAYER PREF: {keyTarget}");
        }

        base.Started();
    }

    protected override void Enabled() => HideIfNeeded();
}
