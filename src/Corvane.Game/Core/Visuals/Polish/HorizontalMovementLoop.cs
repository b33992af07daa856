namespace Corvane.Game.Core;

/// <summary>Moves its object to and fro, or across once and then removes it.</summary>
public sealed class HorizontalMovementLoop : Component
{
    /// <summary>The length of a crossing, in local units.</summary>
    [Authored] public float range;

    /// <summary>1 to go right first, -1 to go left.</summary>
    [Authored] public float startDirection = 1f;

    /// <summary>Seconds a crossing takes.</summary>
    [Authored] public float speed = 5f;

    /// <summary>The curve of a crossing.</summary>
    [Authored] public Ease easeType = Ease.InOutSine;

    /// <summary>Goes back and forth for ever.</summary>
    [Authored] public bool loop = true;

    /// <summary>Sets off by itself on the first frame.</summary>
    [Authored] public bool forceStart;

    /// <summary>Tosses a coin for the first direction.</summary>
    [Authored] public bool randomStartDirection;

    private TweenHandle mySequence;

    public void Animate()
    {
        if (randomStartDirection && Rng.Cosmetic.Int(0, 100) >= 50)
        {
            Loop();
        }

        mySequence.Kill();
        Tween crossing = Transform.TweenLocalX(Transform.LocalPosition.X + (range * startDirection), speed).WithEase(easeType);
        mySequence = loop ? crossing.Looping(LoopMode.Yoyo).OnLoop(Loop) : crossing.OnComplete(End);
    }

    public void Loop() => startDirection = -startDirection;

    public void End()
    {
        SceneObject.Root.Destroy();
        mySequence.Kill();
    }

    protected override void Started()
    {
        if (forceStart)
        {
            Animate();
        }
    }

    protected override void Destroyed() => mySequence.Kill();
}
