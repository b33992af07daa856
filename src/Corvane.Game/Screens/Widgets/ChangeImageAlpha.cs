namespace Corvane.Game.Screens;

/// <summary>Lets a slider set an image's opacity.</summary>
public sealed class ChangeImageAlpha : Component
{
    /// <summary>The image.</summary>
    [Authored] public Image image = null!;

    public void ChangeImageAlphaValue(float alpha) => image.SetAlpha(alpha);
}
