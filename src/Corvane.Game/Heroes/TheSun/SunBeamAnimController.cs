namespace Corvane.Game.Heroes;

/// <summary>A beam from the sky that swells and thins away, with a splash of light on the ground.</summary>
public sealed class SunBeamAnimController : Component, IReusable
{
    /// <summary>Holds nothing; it sets the beam up again when it starts.</summary>
    public void Reuse(Component template)
    {
    }

    private const float BeamHeight = 15f;

    /// <summary>Seconds that the beam lasts.</summary>
    [Authored] public float delay = 0.75f;

    [Authored] public SpriteView beamObj = null!;
    [Authored] public SpriteView? splashObj;

    private readonly Action hideBeam;

    // Made with the beam, which falls again and again.
    public SunBeamAnimController() => hideBeam = HideBeam;

    protected override void Started()
    {
        var beam = beamObj.Transform;
        beam.LocalPosition = new Vector2(0, BeamHeight);
        beam.Scale = new Vector2(0.1f, 30f);
        beamObj.SceneObject.SetActive(true);
        splashObj.OrNull()?.SceneObject.SetActive(true);
        var sequence = Sequence.Create(this);
        sequence.Append(beam.TweenScale(new Vector2(0.25f, 30f), delay * 0.5f));
        sequence.Append(beam.TweenScale(new Vector2(0.05f, 30f), delay * 0.5f));
        sequence.Join(beamObj.TweenAlpha(0f, delay * 0.5f));
        sequence.OnComplete(hideBeam);
    }

    private void HideBeam() => beamObj.SceneObject.SetActive(false);
}
