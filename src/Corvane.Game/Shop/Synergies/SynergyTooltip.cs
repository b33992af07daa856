namespace Corvane.Game.Shop;

/// <summary>Gives any icon the tooltip of a synergy.</summary>
public sealed class SynergyTooltip : TooltipTarget
{
    [Authored] public SynergyData? synergy;

    protected override void OpenTooltip()
    {
        if (synergy.Exists())
        {
            TooltipManager.Instance.SetUpSynergy(synergy, 0);
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }
}
