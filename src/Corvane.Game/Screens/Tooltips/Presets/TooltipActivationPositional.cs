namespace Corvane.Game.Screens;

/// <summary>Shows only the cells that belong to the hero's place in the party.</summary>
public sealed class TooltipActivationPositional : PositionalTooltip
{
    /// <summary>Front, left, back, right.</summary>
    [Authored] public List<TooltipActivationPositionalAux> clusters = [];

    protected override void TakePlace(int index)
    {
        clusters.ForEach(cluster => cluster.SetHidden(true));
        clusters.ElementAtOrDefault(index)?.SetHidden(false);
    }
}

/// <summary>The cells of one place in the party.</summary>
public sealed class TooltipActivationPositionalAux
{
    public List<TooltipPreset> presets = [];

    public void SetHidden(bool hidden) => presets.ForEach(preset => preset.Hidden = hidden);
}
