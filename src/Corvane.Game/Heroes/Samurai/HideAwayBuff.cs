namespace Corvane.Game.Heroes;

/// <summary>Keeps a unit far off the field and immune, then puts it back.</summary>
public sealed class HideAwayBuff : BuffBase
{
    public const string HideAwayId = "HideAway";

    private const int ImmunityPriority = 99;

    private static readonly Vector2 FarAway = new(99f, 99f);

    private EntityController? entity;
    private BuffController? controller;
    private Health? health;
    private Routine? timer;

    public HideAwayBuff() => Id = HideAwayId;

    /// <summary>Seconds away; 0 or less until something removes it.</summary>
    public float Duration { get; set; }

    /// <summary>Whether <see cref="ReturnPosition"/> was given rather than taken where the unit stood.</summary>
    public bool OverrideReturn { get; set; }

    public Vector2 ReturnPosition { get; set; }

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        entity = buffController.Get<EntityController>();
        health = buffController.Get<Health>();
        if (!OverrideReturn)
        {
            ReturnPosition = buffController.Transform.Position;
        }

        entity.OrNull()?.Type = EntityType.HiddenUnit;
        buffController.Transform.Position = FarAway;
        health.OrNull()?.OnBeforeDamageDealt.Add((ImmunityPriority, Absorb));
        if (Duration > 0f)
        {
            timer = buffController.StartRoutine(BrumelExtensions.WaitXSeconds(() => buffController.RemoveBuff(Id), Duration));
        }

        return true;
    }

    /// <summary>A second hide-away while away changes nothing.</summary>
    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
        // Removed early, the timer must not live on and take away a later hide-away.
        controller.OrNull()?.StopRoutine(timer);
        entity.OrNull()?.Type = EntityType.Unit;
        controller.OrNull()?.Transform.Position = ReturnPosition;
        health.OrNull()?.OnBeforeDamageDealt.Remove((ImmunityPriority, Absorb));
    }

    private static DamagePayload Absorb(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }
}
