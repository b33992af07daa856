namespace Corvane.Game.Combat;

/// <summary>Once an enemy is in reach, hits every enemy around the unit.</summary>
public sealed class CleaveSkill : ActionSkill, IRadius
{
    /// <summary>Damage at the first level; each further level adds 1.</summary>
    [Authored] public float damage;

    /// <summary>How close an enemy must come for the unit to swing, in world units.</summary>
    [Authored] public float range = 1.5f;

    /// <summary>How far the swing reaches, in world units.</summary>
    [Authored] public float radius = 2f;

    /// <summary>Shown at the unit; drawn with a radius of 1 and scaled to fit.</summary>
    [Authored] public SceneObject? meleeFX;

    /// <summary>Played with each swing.</summary>
    [Authored] public SoundClip? meleeSFX;

    public void MultiplyRadius(float modifier) => radius *= modifier;

    public void SetLevel(int level) => damage += level;

    protected override void Started()
    {
        base.Started();
        SetLevel(attributeController.GetLevel());
    }

    protected override bool TryAct()
    {
        if (ClosestEnemy(range) is not { } closest)
        {
            return false;
        }

        using var enemies = EnemiesWithin(radius);
        if (enemies.IsEmpty)
        {
            return false;
        }

        float amount = attributeController.WithDamageBonus(damage);
        foreach (var enemy in enemies)
        {
            enemy.Hurt(amount, entity);
        }

        Feedback.Show(meleeFX, Transform.Position, pointingAt: enemies.Items[0].Transform.Position, scale: radius);
        Feedback.Play(meleeSFX);
        StareAt(closest);
        AnnounceActivation();
        return true;
    }
}
