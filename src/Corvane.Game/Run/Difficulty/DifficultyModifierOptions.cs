namespace Corvane.Game.Run;

/// <summary>The switches that change a run's rules. Saved by number, so only ever add at the end.</summary>
public enum DifficultyModifierOptions
{
    HalloweenEvent,
    XmasEvent,
    RollAlwaysCosts1,
    CreativeMode,
    DisableSuddenDeath,
    RemoveRollButton,
    Merciless,
    PermaDeath,
    TarvolenRun,
    DeityAltar,
}
