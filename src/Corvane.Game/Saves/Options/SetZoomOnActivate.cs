namespace Corvane.Game.Saves;

/// <summary>The option for zooming in on fights.</summary>
public sealed class SetZoomOnActivate : SwitchOption
{
    public SetZoomOnActivate() => state = true;

    protected override string PreferenceKey => "CombatZoom";

    /// <summary>Until the player has chosen, the zoom stays as the game has it.</summary>
    public override void LoadOption()
    {
        if (Preferences.HasKey(PreferenceKey))
        {
            base.LoadOption();
        }
    }

    protected override void Apply() => GlobalOptions.CombatZoom = state;
}
