namespace Corvane.Game.Saves;

/// <summary>The option that lets big hits shake the view.</summary>
public sealed class SetScrenshakeOnActivate : SwitchOption
{
    public SetScrenshakeOnActivate() => state = true;

    protected override string PreferenceKey => "Screenshake";

    protected override void Apply() => GlobalOptions.Screenshake = state;
}
