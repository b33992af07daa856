/*
 * Each side has one leading spoon, held in a static field. A spoon that starts enters its unit in
 * the leader's bigSpoons and can show the leader's cooldown; the leader also moves its object out
 * from under the unit and hooks ShareDestiny onto the health of the side's heroes, those present
 * and those who spawn later. ShareDestiny then sees each hit before it lands, cuts it, passes
 * shares to the other carriers and starts the heals.
 */
namespace Corvane.Game.Items;

/// <summary>
/// Now and then halves a heavy hit on any hero of its side, shares it among those who carry a spoon, and heals them
/// all back over time. The first spoon of a side does the work for the rest.
/// </summary>
public sealed class VrixDirtySpoon : UnitComponent
{
    private const int AfterArmour = -9;
    private const float HealSeconds = 3;

    private static VrixDirtySpoon? Instance;
    private static VrixDirtySpoon? InstanceEnemy;

    /// <summary>Lighter hits are left alone.</summary>
    [Authored] public float minDamageThreshold = 20;
    [Authored] public Sprite? buffSprite;

    /// <summary>The side's rest between two shares.</summary>
    [Authored] public CooldownLegoSkill externalCooldown = null!;

    /// <summary>An inactive template that shows that rest on every carrier.</summary>
    [Authored] public CooldownIndicatorBuffPluggin? cooldownPlugin;

    private readonly List<EntityController> bigSpoons = [];
    private int sharedInFrame = -1;

    private bool isPlayer => entity.OriginalTeam == Teams.Player;

    protected override void Started()
    {
        // The ref points at the static field itself, so the assignment below registers this spoon
        // for its side when no leader exists.
        ref var leader = ref isPlayer ? ref Instance : ref InstanceEnemy;
        leader = leader.OrNull() ?? this;
        if (!leader.bigSpoons.Contains(entity))
        {
            leader.bigSpoons.Add(entity);
        }

        if (cooldownPlugin.Exists())
        {
            // Spawned inactive so that the leader's cooldown is in place before the indicator
            // wakes.
            var indicator = World.SpawnInactive(cooldownPlugin, entity.SceneObject);
            indicator.cooldownLego = leader.externalCooldown;
            indicator.SceneObject.SetActive(true);
        }

        if (leader == this)
        {
            SceneObject.SetParent(null);
            ProtectSide();
        }
    }

    private void ProtectSide()
    {
        if (DuelProgressManager.IsGameModeDuel && DuelSpawnerHub.GetDuelSpawner(isPlayer) is { } side)
        {
            side.spawnedHeroesList.ForEach(Protect);
            side.OnUnitSpawn += Protect;
        }
        else if (PartyController.Instance.OrNull() is { } party)
        {
            Protect(KingController.Instance.OrNull()?.Get<EntityController>());
            party.PartyPairingList.ForEach(entry => Protect(entry.Unit));
            party.OnHeroSpawn += Protect;
        }
    }

    private void Protect(EntityController? unit) => unit.Part<Health>()?.OnBeforeDamageDealt += (AfterArmour, ShareDestiny);

    private DamagePayload ShareDestiny(DamagePayload payload)
    {
        var isEcho = sharedInFrame == Time.Frame;
        if (payload.Value < minDamageThreshold || !(isEcho || externalCooldown.OffCooldown))
        {
            return payload;
        }

        payload.IsLethal = false;
        // A later heavy hit in the frame of a share costs a carrier nothing and any other hero
        // half, whatever the cooldown says.
        payload.Value *= isEcho && bigSpoons.Contains(payload.Target!) ? 0 : 0.5f;
        ApplyHealing(payload.Target, payload.Value);
        if (!isEcho)
        {
            // The cooldown must start before the shares go out: TakeDamage can bring them back
            // into ShareDestiny, and as sharedInFrame is not yet set, the running cooldown is what
            // lets a heavy share through uncut.
            externalCooldown.EnterCooldown();
            var others = bigSpoons.FindAll(holder => holder.Exists() && holder != payload.Target);
            foreach (var holder in others)
            {
                // A hit of 100 on one of three carriers leaves 50, and the other two take 25 each.
                // With no others the loop is skipped, and the division with it.
                holder.Require<Health>().TakeDamage(new DamagePayload(payload) { Value = payload.Value / others.Count });
                ApplyHealing(holder, payload.Value);
            }

            sharedInFrame = Time.Frame;
        }

        return payload;
    }

    private void ApplyHealing(EntityController? unit, float amount)
    {
        if (amount > 0)
        {
            var heal = new HealOverTimeBuff { Id = "dirtySpoonHeal", Sprite = buffSprite, HealValue = new AttributeValue(amount / HealSeconds, 0), Duration = HealSeconds };
            unit.Part<BuffController>()?.ReceiveBuff(heal, entity);
        }
    }
}
