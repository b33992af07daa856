/*
 * Revives one random fallen party member per wave, after a delay that haste shortens. TrySkill
 * picks a member whose unit no longer exists, reserves it in a static queue shared by all
 * instances, and starts the Revive routine, which spawns the hero and runs the effects on it. The
 * reservation is given up after the spawn or when the component is disabled, and the end of a wave
 * makes the skill usable again.
 */
using PartyMember = (int Position, Corvane.Game.Party.HeroDataRework Record, Corvane.Game.Core.EntityController Unit);

namespace Corvane.Game.Heroes;

/// <summary>Brings one fallen hero back in each wave. Several clerics never pick the same one.</summary>
public sealed class RessurectionSkill : UnitSkill
{
    private const float CallSeconds = 1f;

    /// <summary>
    /// Static, so that PickFallen in one instance skips a hero whom another is already bringing
    /// back.
    /// </summary>
    private static readonly List<PartyMember> onRespawnQueue = [];

    /// <summary>Run on the hero that comes back.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>One of these is called out as the revival starts.</summary>
    [Authored, TextKey] public List<string> phrases = ["You are not done!", "Emerald Light, guide us!", "Not yet!"];

    /// <summary>Seconds until the hero is back, after a second for the call. Haste shortens both.</summary>
    [Authored] public float resDelay = 4f;

    private PartyController? party;
    private PartyMember? resHeroRef;
    private Routine? revival;
    private bool resUsed;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        // A try that finds nobody leaves resUsed unset, so the skill can still fire later in the
        // same wave.
        if (resUsed || PickFallen() is not { } fallen)
        {
            return false;
        }

        (resHeroRef, resUsed) = (fallen, true);
        onRespawnQueue.Add(fallen);
        CallOut();
        // One result serves as both the skill's cooldown and the wait in Revive; with the default
        // delay it is worked out from 4 + 1 = 5 seconds.
        cooldown = attributeController.CalculateCooldown(resDelay + CallSeconds);
        revival = StartRoutine(Revive(fallen, cooldown));
        return true;
    }

    protected override void Created()
    {
        base.Created();
        party = PartyController.Instance;
    }

    protected override void Started()
    {
        base.Started();
        CombatSpawner.Instance.OrNull()?.OnEndWave += Recharge;
    }

    protected override void Disabled()
    {
        CombatSpawner.Instance.OrNull()?.OnEndWave -= Recharge;
        StopRoutine(revival);
        // The stopped routine no longer reaches its own LeaveQueue, and an entry left in the
        // static list would keep other instances from that hero.
        LeaveQueue();
    }

    private void Recharge() => resUsed = false;

    private PartyMember? PickFallen()
    {
        if (!party.Exists())
        {
            return null;
        }

        using var fallen = ScratchList<PartyMember>.Rent();
        foreach (var member in party.PartyPairingList)
        {
            if (!member.Unit.Exists() && !onRespawnQueue.Contains(member))
            {
                fallen.Items.Add(member);
            }
        }

        return fallen.Items.Count > 0 ? fallen.Items[Rng.Int(0, fallen.Items.Count)] : null;
    }

    private void CallOut()
    {
        var call = new FloatingTextInfo
        {
            Text = phrases.Count > 0 ? Texts.Find(phrases[Rng.Int(0, phrases.Count)]) ?? "" : "",
            Color = graphicsContainer.OrNull()?.MainColor ?? Colour.White,
            Size = 6,
            Lifetime = 2f,
            Speed = 1f,
            Position = Transform.Position,
        };
        ZNFloatingTextSpawner.Show(call, hitAnimation: false);
    }

    private IEnumerator<Wait> Revive(PartyMember fallen, float delay)
    {
        yield return Wait.Seconds(delay);
        if (party.Exists())
        {
            effects.Run(attributeController, party.SpawnHeroAtPosition(fallen.Position, fallen.Record), entity, null);
            LeaveQueue();
        }
    }

    private void LeaveQueue()
    {
        if (resHeroRef is { } fallen)
        {
            onRespawnQueue.Remove(fallen);
            resHeroRef = null;
        }
    }
}
