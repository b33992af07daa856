namespace Corvane.Game.Run;

/// <summary>Switches a modifier on or off when its scene starts.</summary>
public sealed class ForceModifierValue : Component
{
    [Authored] public DifficultyModifierOptions modifier;
    [Authored] public bool value;

    protected override void Started() => DifficultyManager.SetModifierStatus(modifier, value);
}
