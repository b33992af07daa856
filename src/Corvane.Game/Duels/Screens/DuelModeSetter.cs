namespace Corvane.Game.Duels;

/// <summary>Says that the duel is wanted, or not; the mode itself is chosen on the menu's cards.</summary>
public sealed class DuelModeSetter : Component
{
    [Authored] public bool activateOnStart;
    [Authored] public bool stateToSet;

    public void Activate() => DuelProgressManager.SetGameMode(stateToSet);

    protected override void Started()
    {
        if (activateOnStart)
        {
            Activate();
        }
    }
}
