namespace Corvane.Game.Combat;

/// <summary>The look and sound of an attack: a weapon swing, a visual and up to two sounds.</summary>
public class FXEffect : EffectBase, IReusable
{
    /// <summary>Whether the owner swings its weapon and turns to the target.</summary>
    [Authored] public bool attackAnim;

    /// <summary>Whether the visual points at the other party.</summary>
    [Authored] public bool aimAtTarget;

    /// <summary>Whether the visual follows whoever it appears at.</summary>
    [Authored] public bool attach;

    /// <summary>Whether the visual appears at the target rather than the owner. With no living target nothing happens at all.</summary>
    [Authored] public bool createOnTarget;

    /// <summary>Whether the visual appears at the skill or projectile rather than the owner.</summary>
    [Authored] public bool createOnActivator;

    /// <summary>The first sound.</summary>
    [Authored] public SoundClip? sfx;

    /// <summary>The second sound.</summary>
    [Authored] public SoundClip? sfx2;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float sfxVolume = 1f;

    /// <summary>A visual that points right and removes itself.</summary>
    [Authored] public SceneObject? vfx;

    private SceneObject? spareOf;

    /// <summary>It holds nothing of its own beyond what it was authored with; its visual's spare stays waiting.</summary>
    public virtual void Reuse(Component template)
    {
    }

    // Each owner has a copy of a loose visual made from the start: a visual outlives few of its owner's blows, so the
    // copies waiting keep up with a crowd whose blows meet more at once than they ever did, and none is made mid-fight.
    // The copies are shared among the owners, so that one that comes mid-fight in place of one that went, as a summon
    // or a clone does, finds its copy waiting.
    protected override void Created()
    {
        if (vfx.Exists() && !attach)
        {
            World.KeepSpare(spareOf = vfx);
        }
    }

    protected override void Destroyed()
    {
        if (spareOf.Exists())
        {
            World.ReleaseSpare(spareOf);
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (createOnTarget && !target.IsAlive())
        {
            return;
        }

        if (attackAnim && owner.Exists())
        {
            Swing(owner, target);
        }

        if (vfx.Exists())
        {
            if (HostAmong(target, owner, activator) is not { } host)
            {
                return;
            }

            var otherParty = createOnTarget ? owner : target;
            Show(vfx, host, aimAtTarget ? otherParty.OrNull()?.Transform.Position : null);
        }

        Feedback.Play(sfx, sfxVolume);
        Feedback.Play(sfx2, sfxVolume);
    }

    /// <summary>Shows a copy of the visual at its host.</summary>
    protected virtual void Show(SceneObject visual, SceneObject host, Vector2? aim) =>
        Feedback.Show(visual, host.Transform.Position, aim, parent: attach ? host : null);

    private static void Swing(EntityController owner, EntityController? target)
    {
        if (owner.GetComponentPlugged<GraphicsContainer>() is not { } looks)
        {
            return;
        }

        looks.AttackAnimation();
        if (target.Exists() && target != owner)
        {
            looks.StareAt(target);
        }
    }

    private SceneObject? HostAmong(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() && !owner.Exists() && !activator.Exists())
        {
            return SceneObject.OrNull();
        }

        return createOnActivator && !createOnTarget ? activator.OrNull() : (createOnTarget ? target : owner).OrNull()?.SceneObject;
    }
}
