namespace Corvane.Game.Combat;

/// <summary>Runs its effects at most so many times, then reloads. Left at its defaults: once a frame.</summary>
public sealed class ActivationsCapEffect : CompositeEffect
{
    /// <summary>Activations between reloads.</summary>
    [Authored] public int capLimit = 1;

    /// <summary>Seconds from the last activation to the reload; when negative, one frame.</summary>
    [Authored] public float cooldown = -1f;

    private int used;
    private int spentInFrame;
    private float reloadsAt;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // The reload goes by the clock, so it depends on no object staying alive or active.
        if (used >= capLimit && Time.Frame > spentInFrame && Time.Now >= reloadsAt)
        {
            used = 0;
        }

        if (used < capLimit)
        {
            used++;
            spentInFrame = Time.Frame;
            reloadsAt = Time.Now + cooldown;
            effects.Activate(target, owner, activator);
        }
    }
}
