namespace Corvane.Game.Saves;

/// <summary>The option for zooming in on fights.</summary>
public sealed class SetZoomOnActivate : SwitchOption
{
    public SetZoomOnActivate() => state = true;

    protected override string PreferenceKey => "CombatZoom";

    protected override void Apply() => GlobalOptions.CombatZoom = state;
}
