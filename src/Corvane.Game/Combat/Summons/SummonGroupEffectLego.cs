/*
 * Keeps one summon for each entry of an authored list. Every activation walks that list by index:
 * a slot whose summon still lives is healed, while an unfilled or dead one gets a new unit near
 * this object. Created has to run first, because each spawn is tied to the entity it looks up.
 */
namespace Corvane.Game.Combat;

/// <summary>Brings a fixed squad back to strength: the fallen are summoned anew and the rest healed to full.</summary>
public sealed class SummonGroupEffectLego : EffectBase
{
    private const float Radius = 2f;
    private const float ArrivalSeconds = 0.5f;
    private const float ArrivalSpread = 0.2f;

    [Authored] public List<EntityController> entitiesToSpawn = [];

    /// <summary>The marker shown where a summon is about to appear.</summary>
    [Authored] public FadeAndDie? spawnTemplate;

    /// <summary>
    /// Keyed by position in the list, not by template, so a template listed twice keeps two
    /// separate summons.
    /// </summary>
    private readonly Dictionary<int, EntityController> armyRef = [];
    private EntityController entityController = null!;
    private GraphicsContainer? graphicsContainer;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        for (var i = 0; i < entitiesToSpawn.Count; i++)
        {
            if (armyRef.TryGetValue(i, out var summon) && summon.IsAlive())
            {
                HealSummon(summon);
            }
            else
            {
                SummonDelay(i, Summoning.InsideArena(Transform.Position + (Rng.InUnitDisc() * Radius)));
            }
        }
    }

    public void HealSummon(EntityController summonEntity)
    {
        if (summonEntity.Get<Health>() is { } health)
        {
            // Heals by the whole maximum, so the missing amount need not be worked out.
            health.TakeHeal(DamagePayload.Lend(health.totalMaxHealth));
        }
    }

    /// <summary>The summon exists at once, but stands hidden and idle until its marker fades.</summary>
    public void SummonDelay(int index, Vector2 summonPosition)
    {
        Summoning.ShowMarker(spawnTemplate, summonPosition, graphicsContainer.OrNull()?.MainColor ?? Colour.White, ArrivalSeconds);
        // Fills the slot before the marker fades, so another activation meanwhile finds this
        // summon.
        var summon = armyRef[index] = Summoning.Spawn(entitiesToSpawn[index], summonPosition, entityController);
        // One roll serves all three buffs, so they get equal durations: a roll of 0.5 gives 0.5 +
        // 0.2 × 0.5 = 0.6 seconds.
        var seconds = ArrivalSeconds + (ArrivalSpread * Rng.Value);
        var buffs = summon.Require<BuffController>();
        buffs.ReceiveBuff(new RootBuff { Duration = seconds, HardStop = true }, entityController);
        buffs.ReceiveBuff(new DisarmBuff { Duration = seconds }, entityController);
        buffs.ReceiveBuff(new HideBuff { Duration = seconds }, entityController);
    }

    protected override void Created()
    {
        entityController = this.GetComponentPlugged<EntityController>()!;
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }
}
