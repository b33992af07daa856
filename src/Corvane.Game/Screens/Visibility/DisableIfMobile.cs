namespace Corvane.Game.Screens;

/// <summary>Hides its object in touch mode.</summary>
public sealed class DisableIfMobile : Component
{
    protected override void Enabled() => SceneObject.SetActive(!InputTypeManager.MobileInputs);
}
