namespace Corvane.Game.Saves;

/// <summary>The option that pauses a fight when the window loses the focus.</summary>
public sealed class PositivityMode : SwitchOption
{
    protected override string PreferenceKey => "PauseOutFocus";

    protected override void Apply() => GlobalOptions.PauseOutFocus = state;
}
