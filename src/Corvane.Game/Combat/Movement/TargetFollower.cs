namespace Corvane.Game.Combat;

/// <summary>Sticks to another object without being its child, and goes when it goes.</summary>
public sealed class TargetFollower : Component
{
    [Authored] public Vector2 offset;

    [Authored] public Transform? target;

    /// <summary>Follow the king instead of <see cref="target"/>.</summary>
    [Authored] public bool findKing;

    private bool initialized;

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(Initialise));

    protected override void LateStep()
    {
        if (!initialized)
        {
            return;
        }

        if (target.Exists())
        {
            Transform.Position = target.Position + offset;
            Transform.DrawOffset = target.DrawOffset;
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    private void Initialise()
    {
        if (findKing)
        {
            target = KingController.Instance.OrNull()?.Transform;
        }

        initialized = true;
    }
}
