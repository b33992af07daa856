namespace Corvane.Game.Screens;

/// <summary>Brings the bag's tab to the front when an item is dragged.</summary>
public sealed class BagAutoSwitch : MonoSingleton<BagAutoSwitch>
{
    [Authored] public Toggle targetButton = null!;
    [Authored] public Toggle TokenButton = null!;

    public void BagForceAutoSwitch() => targetButton.IsOn = true;
}
