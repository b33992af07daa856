namespace Corvane.Game.Saves;

/// <summary>The option that shows a number for each hit.</summary>
public sealed class SetDamageNumbersOnActivate : SwitchOption
{
    public SetDamageNumbersOnActivate() => state = true;

    protected override string PreferenceKey => "DamageNumbers";

    protected override void Apply() => GlobalOptions.DamageNumbers = state;
}
