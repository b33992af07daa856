namespace Corvane.Game.Saves;

/// <summary>The option that shows a number for each hit.</summary>
public sealed class SetDamageNumbersOnActivate : SwitchOption
{
    public SetDamageNumbersOnActivate() => state = true;

    protected override string PreferenceKey => "DamageNumbers";

    /// <summary>What the check box calls when it changes.</summary>
    public void ChangeToggle(bool value) => SetToggle(value);

    protected override void Apply() => GlobalOptions.DamageNumbers = state;
}
