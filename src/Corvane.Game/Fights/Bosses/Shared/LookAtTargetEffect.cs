namespace Corvane.Game.Fights;

/// <summary>Turns the owner's art towards the target.</summary>
public sealed class LookAtTargetEffect : EffectBase
{
    /// <summary>One look at where the target is now; otherwise the owner keeps following it.</summary>
    [Authored] public bool lookAtPosition = true;

    /// <summary>Whether that one look breaks off following somebody else.</summary>
    [Authored] public bool forceLookAt;

    /// <summary>Seconds for which the owner follows the target.</summary>
    [Authored] public float targetLockDuration = 2f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || owner.Part<GraphicsContainer>() is not { } looks)
        {
            return;
        }

        if (lookAtPosition)
        {
            looks.LookAt(target.Transform.Position, forceLookAt);
        }
        else
        {
            looks.LookAt(target.Transform, targetLockDuration);
        }
    }
}
