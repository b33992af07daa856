namespace Corvane.Game.Fights;

/// <summary>Makes an object swell and bounce back to its size.</summary>
public sealed class QuiverObjectEffect : EffectBase
{
    private const float Seconds = 0.3f;

    /// <summary>The factor on its size at the start of the bounce.</summary>
    [Authored] public float quiverPower = 1.75f;

    [Authored] public Transform quiverTransform = null!;

    /// <summary>Whether it also bounces on the first frame.</summary>
    [Authored] public bool quiverOnStart;

    private Vector2? scale;

    private Vector2 RestingScale => scale ??= quiverTransform.Scale;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => QuiverAnimation();

    public void QuiverAnimation()
    {
        if (quiverTransform.Exists())
        {
            quiverTransform.KillTweens();
            quiverTransform.TweenScale(RestingScale, Seconds).From(RestingScale * quiverPower).WithEase(Ease.OutBounce);
        }
    }

    protected override void Started()
    {
        scale = RestingScale;
        if (quiverOnStart)
        {
            QuiverAnimation();
        }
    }

    protected override void Destroyed() => quiverTransform.OrNull()?.KillTweens();
}
