namespace Corvane.Game.Screens;

/// <summary>The base of components that sweep a band of light across a picture.</summary>
public abstract class ShineSweep : Component
{
    /// <summary>The picture's material.</summary>
    [Authored] public MaterialValues mainMaterial = null!;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float slideSpeed = 5f;

    private float value;

    protected void Sweep()
    {
        mainMaterial.ShineLocation = 0f;
        value = 1f;
    }

    protected void Slide(float seconds) => mainMaterial.ShineLocation = Maths.Lerp(mainMaterial.ShineLocation, value, seconds * slideSpeed);

    protected override void Started() => mainMaterial.ShineLocation = 0f;

    protected override void Destroyed() => mainMaterial.ShineLocation = 0f;
}
