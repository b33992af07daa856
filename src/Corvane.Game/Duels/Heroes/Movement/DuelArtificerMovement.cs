/*
 * Each frame either holds him still for the cast or steers him to movingPos, which a search every
 * SearchSeconds may replace. Scrap comes first, and FindNest is tried only when FindScrap finds
 * nothing to fetch. The turret's cooldown events drive stopToCastFlag: a reset raises it and
 * entering cooldown lowers it.
 */
namespace Corvane.Game.Duels;

/// <summary>
/// The Artificer's duel steering: he gathers scrap until he has armour for a turret, stands still while his turret is
/// ready, and otherwise waits about one of two nest points.
/// </summary>
public sealed class DuelArtificerMovement : DuelSteering
{
    private const float ArmourForTurret = 2f;
    private const float searchRadius = 5f;
    private const float stopRadius = 0.1f;
    private const float randomVariant = 1f;

    private static readonly Vector2[] spawnPoints = [new(2.5f, 0f), new(-2.5f, 0f)];

    /// <summary>The gate of the turret's cast.</summary>
    [Authored] public CooldownLegoSkill cooldownLegoSkill = null!;

    private AttributeController attributeController = null!;
    private float refreshTimer;
    private float refreshTimerAlly;
    private bool stopToCastFlag;
    private Vector2 movingPos;

    public bool HasArmorForTurret() => attributeController.GetAttribute(AttributeConstants.Armor).Value >= ArmourForTurret;

    public void StopToCast() => stopToCastFlag = true;

    public void EnableMovement(float cooldown)
    {
        // Zeroing both timers, here and just below, makes the next frame search at once and allows
        // a new nest point without waiting out the old delay.
        stopToCastFlag = false;
        (refreshTimer, refreshTimerAlly) = (0f, 0f);
    }

    protected override void Created()
    {
        base.Created();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    protected override void Enabled()
    {
        cooldownLegoSkill.OnCooldownReset += StopToCast;
        cooldownLegoSkill.OnCooldownEnter += EnableMovement;
    }

    protected override void Disabled()
    {
        cooldownLegoSkill.OnCooldownReset -= StopToCast;
        cooldownLegoSkill.OnCooldownEnter -= EnableMovement;
    }

    protected override void FrameStep()
    {
        // A ready turret alone does not stop him: short of two armour, he goes on gathering scrap.
        if (stopToCastFlag && HasArmorForTurret())
        {
            movementController.Move(Vector2.Zero);
            return;
        }

        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchSeconds;
            if (!FindScrap())
            {
                FindNest();
            }
        }

        SteerTo(movingPos, stopRadius);
    }

    private bool FindScrap()
    {
        // With enough armour, scrap is ignored and the caller falls through to the nest.
        if (HasArmorForTurret())
        {
            return false;
        }

        using var things = TargetSearch.Skills(Position, searchRadius, TeamFilter.Everyone);
        things.KeepTagged(Heroes.ArtificerTags.Scrap);
        if (things.ClosestTo(Position) is not { } scrap)
        {
            return false;
        }

        movingPos = scrap.Transform.Position;
        return true;
    }

    private void FindNest()
    {
        // Returning early leaves movingPos as it was, so he keeps to his last point for up to two
        // seconds instead of jittering between random ones.
        if (refreshTimerAlly > Time.Now)
        {
            return;
        }

        refreshTimerAlly = Time.Now + NestSeconds;
        // The random offset reaches at most one unit, so around (2.5, 0) he waits somewhere
        // between 1.5 and 3.5 across.
        movingPos = Nearest(spawnPoints) + (Rng.InUnitDisc() * randomVariant);
    }
}
