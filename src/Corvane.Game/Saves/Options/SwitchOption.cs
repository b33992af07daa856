namespace Corvane.Game.Saves;

/// <summary>The base of the options that are on or off: loads, shows and applies the preference each time it is enabled.</summary>
public abstract class SwitchOption : Component
{
    /// <summary>Also the value for a player who has never chosen.</summary>
    [Authored] public bool state;

    /// <summary>The check box. A plain button calls <see cref="Toggle"/> instead, and shows its tick through <see cref="toggle"/>.</summary>
    [Authored] public Toggle? myToggle;
    [Authored] public ToggleController? toggle;

    protected abstract string PreferenceKey { get; }

    public virtual void LoadOption() => Show(Preferences.GetInt(PreferenceKey, state ? 1 : 0) == 1);

    public virtual void SaveOption() => Preferences.SetInt(PreferenceKey, state ? 1 : 0);

    public void Toggle() => SetToggle(!state);

    public virtual void SetToggle(bool value)
    {
        Show(value);
        SaveOption();
    }

    protected override void Created() => myToggle.OrNull()?.Changed.Add(SetToggle);

    protected override void Enabled() => LoadOption();

    /// <summary>Makes <see cref="state"/> take effect.</summary>
    protected virtual void Apply()
    {
    }

    private void Show(bool value)
    {
        state = value;
        toggle.OrNull()?.SetState(value);
        myToggle.OrNull()?.SetSilently(value);
        Apply();
    }
}
