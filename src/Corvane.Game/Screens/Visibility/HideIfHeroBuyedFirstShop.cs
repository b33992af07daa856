namespace Corvane.Game.Screens;

/// <summary>Hides its object once the run's first hero has been hired.</summary>
public sealed class HideIfHeroBuyedFirstShop : Component
{
    [Authored] public ShopPlayButtonEnabler? enabler;

    protected override void Enabled() => SceneObject.SetActive(!enabler.Exists() || !enabler.heroBuyed);
}
