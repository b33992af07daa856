namespace Corvane.Game.Combat;

/// <summary>Throws a projectile, in any of its looks, at a random point in range. It needs no target.</summary>
public sealed class SpamSkill : ProjectileSkill
{
    /// <summary>Seconds that a projectile with an expiration timer lasts.</summary>
    [Authored] public float duration = 5f;

    [Authored] public Colour projectileTint = Colour.White;

    /// <summary>Ids of sounds of the unit's skin, one of which is played for each throw.</summary>
    [Authored] public List<string> spamSFX_IDs = [];

    /// <summary>Whether the unit turns to the point and swings.</summary>
    [Authored] public bool lookAtTarget = true;

    private SkinController? skinController;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = HastedCooldown();
        var point = Transform.Position + (Rng.InUnitDisc() * Range);
        Throw(point);
        if (lookAtTarget)
        {
            graphicsContainer.OrNull()?.LookAt(point);
            PlayAttackAnimation();
        }

        AnnounceActivation();
        if (spamSFX_IDs.Random() is { } id && skinController.OrNull()?.GetSkinData()?.GetSFX(id) is { } sound)
        {
            SoundManager.Play(sound.AudioClip, sound.Volume * AudioVolumes.BardVolume);
        }

        return true;
    }

    protected override void Created()
    {
        base.Created();
        skinController = this.GetComponentPlugged<SkinController>();
    }

    private void Throw(Vector2 point)
    {
        var projectile = SpawnProjectile();
        ProjectileEffects.Load(attributeController);
        if (ProjectileSprites.Count > 0)
        {
            projectile.SetSprite(ProjectileSprites.Random());
        }

        projectile.SetColor(projectileTint);
        Launch(projectile, point);
        projectile.Get<ProjectileExpirationTimer>()?.SetUp(duration);
    }
}
