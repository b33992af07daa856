namespace Corvane.Game.Screens;

/// <summary>Drops an interface element into place from above.</summary>
public sealed class GravityBounce : Component
{
    /// <summary>The anchored height at which it comes to rest.</summary>
    [Authored] public float targetY;

    /// <summary>Seconds the fall and its bounces take.</summary>
    [Authored] public float gravityDuration = 1f;

    /// <summary>How far it is lifted on its first frame.</summary>
    [Authored] public float heightAbove;

    /// <summary>Seconds it hangs there.</summary>
    [Authored] public float delay;

    /// <summary>Also falls each time it is enabled.</summary>
    [Authored] public bool DoOnEnable;

    private TweenHandle fall;

    protected override void Enabled()
    {
        if (DoOnEnable && Transform is UiRect)
        {
            Bounce();
        }
    }

    protected override void Started()
    {
        if (Transform is not UiRect)
        {
            Log.Error($"{SceneObject}: o objeto deve ser filho de um retângulo de interface.");
            return;
        }

        fall.Kill();
        Transform.LocalPosition += new Vector2(0f, heightAbove);
        StartRoutine(BrumelExtensions.WaitXSeconds(Bounce, delay));
    }

    private void Bounce()
    {
        fall.Kill();
        fall = Rect.TweenAnchoredY(targetY, gravityDuration).WithEase(Ease.OutBounce);
    }
}
