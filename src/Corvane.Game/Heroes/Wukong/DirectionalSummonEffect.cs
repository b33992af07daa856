/*
 * Spawns the copies one by one along an arc centred on the direction from owner to target, puts
 * each on the owner's team and then runs the summon effects on it. Once all are made, the event
 * hands the whole batch to listeners, such as EarlyComeback, which counts them.
 */
namespace Corvane.Game.Heroes;

/// <summary>Calls up copies on an arc around the caster, facing the target, and says which it made.</summary>
public sealed class DirectionalSummonEffect : EffectBase
{
    [Authored] public EntityController? summonRef;

    [Authored] public int summonAmmount = 2;

    /// <summary>Degrees.</summary>
    [Authored] public float summonArc = 120f;

    [Authored] public float summonDistance = 1.5f;

    /// <summary>Keep the copies inside the arena.</summary>
    [Authored] public bool safePositionSummon = true;

    /// <summary>Run on each copy, with it as the target.</summary>
    [Authored] public List<EffectBase> summonEffects = [];

    public event Action<List<EntityController>>? OnSummonCreation;

    public override void LoadAttributes(AttributeController controller) => summonEffects.Load(controller);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A count of 0 or less must stop here, as the arc is divided by it below.
        if (!target.Exists() || !owner.Exists() || !summonRef.Exists() || summonAmmount <= 0)
        {
            return;
        }

        var step = summonArc / summonAmmount;
        // A caster targeting itself would give a zero direction, so the arc is centred on the Y
        // axis instead.
        var baseDirection = target == owner ? Vector2.UnitY : target.Transform.Position - owner.Transform.Position;
        // Half the arc less one step centres the copies: 120 degrees for 2 gives steps of 60 and
        // copies at -30 and 30.
        var direction = baseDirection.Rotated(-(summonArc - step) / 2f);
        var made = new List<EntityController>();
        for (var i = 0; i < summonAmmount; i++)
        {
            var point = owner.Transform.Position + (direction.Normalised() * summonDistance);
            if (safePositionSummon)
            {
                point = Summoning.InsideArena(point);
            }

            var clone = World.SpawnActive(summonRef, point);
            clone.LinkTeam(owner);
            summonEffects.Activate(clone, owner, activator);
            made.Add(clone);
            direction = direction.Rotated(step);
        }

        OnSummonCreation?.Invoke(made);
    }
}
