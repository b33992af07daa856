namespace Corvane.Game.Fights;

/// <summary>From a difficulty on, fixes how many times a repeating skill fires.</summary>
public sealed class RepeaterSetValueOnBrumel : Component
{
    /// <summary>The least difficulty at which it acts: Hard.</summary>
    [Authored] public int difficultyActive = 2;

    [Authored] public RepeaterSkill repeaterSkill = null!;

    [Authored] public int valueBrumel = 3;

    protected override void Started()
    {
        if (RunScaling.Difficulty >= difficultyActive)
        {
            repeaterSkill.SetRepeater(valueBrumel);
        }
    }
}
