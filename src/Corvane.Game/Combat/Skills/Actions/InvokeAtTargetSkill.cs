namespace Corvane.Game.Combat;

/// <summary>Places an entity at the closest enemy, or in its direction.</summary>
public sealed class InvokeAtTargetSkill : InvokeSkill
{
    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 10f;

    /// <summary>Whether the unit swings its weapon.</summary>
    [Authored] public bool showAttackAnim = true;

    /// <summary>Whether the entity appears at the full range, however close the enemy is.</summary>
    [Authored] public bool invokeAtMaxRange;

    protected override bool TryAct()
    {
        if (ClosestEnemy(range) is not { } target)
        {
            return false;
        }

        var (from, to) = (Transform.Position, target.Transform.Position);
        Invoke(invokeAtMaxRange ? from + ((to - from).Normalised() * range) : to, facing: to);
        if (showAttackAnim)
        {
            PlayAttackAnimation();
        }

        return true;
    }
}
