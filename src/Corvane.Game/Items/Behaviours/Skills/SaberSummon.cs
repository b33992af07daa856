/*
 * TrySkill starts a volley and reports success at once, before a target is known. The volley asks
 * the subclass for one target at a time, handing it those picked so far, and gives each summon an
 * Arrive routine of its own, so that several can be under way together. They share one
 * inokeEffect.
 */
namespace Corvane.Game.Items;

/// <summary>Calls a few summons, one after the other, into a ring around a unit.</summary>
public abstract class SaberSummon : UnitSkill
{
    private const float SecondsApart = 0.1f;
    private const float ArrivalSeconds = 0.35f;
    private const float RingRadius = 1.25f;

    [Authored] public int summonCount = 3;

    /// <summary>Marks where each is about to arrive.</summary>
    [Authored] public FadeAndDie? spawnFX;
    [Authored] public Colour spawnFXColor = Colour.White;
    [Authored] public InvokeAtTargetEffect inokeEffect = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0;
        StartRoutine(Volley());
        return true;
    }

    /// <summary>None ends the volley.</summary>
    protected abstract EntityController? NextTarget(List<EntityController> picked);

    private IEnumerator<Wait> Volley()
    {
        List<EntityController> picked = [];
        for (var index = 0; index < summonCount; index++)
        {
            yield return Wait.Seconds(SecondsApart);
            if (NextTarget(picked) is not { } target)
            {
                yield break;
            }

            picked.Add(target);
            // The angle starts at 90 and falls by equal steps: three summons get 90, -30 and -150
            // degrees.
            StartRoutine(Arrive(target, Maths.Direction(90 - (360f * index / summonCount)) * RingRadius));
        }
    }

    private IEnumerator<Wait> Arrive(EntityController target, Vector2 offset)
    {
        if (spawnFX.Exists())
        {
            var marker = World.SpawnActive(spawnFX, target.Transform.Position + offset);
            marker.SetUp(spawnFXColor, true);
            marker.Activate(ArrivalSeconds, 1);
        }

        yield return Wait.Seconds(ArrivalSeconds + (SecondsApart * Rng.Value));
        // Overlapping arrivals use the same effect object, so the offset is set right before
        // Activate, with no wait in between.
        inokeEffect.SummonOffset = offset;
        inokeEffect.LoadAttributes(attributeController);
        inokeEffect.Activate(target, entity, SceneObject);
    }
}
