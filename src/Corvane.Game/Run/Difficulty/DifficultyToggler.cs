/*
 * Ties a check box to one modifier in DifficultyManager: enabling reads the flag into the box, and
 * a change of the box writes it back.
 */
namespace Corvane.Game.Run;

/// <summary>The check box of one modifier.</summary>
public class DifficultyToggler : Component
{
    [Authored] public DifficultyModifierOptions ModifierKey;
    [Authored] public Toggle myToggle = null!;
    [Authored] public Signal OnDifficultyToggleChange = new();

    public bool state { get; private set; }

    public void Toggle(bool value)
    {
        // SaveOption reads state, so it is set first; the signal comes last, when the manager
        // already holds the new value.
        state = value;
        SaveOption();
        OnDifficultyToggleChange.Raise();
    }

    public virtual void SaveOption() => DifficultyManager.SetModifierStatus(ModifierKey, state);

    public virtual void LoadOption()
    {
        state = DifficultyManager.GetModifierStatus(ModifierKey);
        // Set silently because a Changed event would run Toggle and write back the value just
        // read.
        myToggle.SetSilently(state);
    }

    protected override void Created() => myToggle.Changed.Add(Toggle);

    protected override void Enabled() => LoadOption();
}
