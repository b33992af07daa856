namespace Corvane.Game.Heroes;

/// <summary>A lured unit forgets its own way of moving and walks to the lure. A later lure moves the point and may lengthen the spell.</summary>
public sealed class SirenTauntBuff : TimedBuff
{
    public SirenTauntBuff() => Id = nameof(SirenTauntBuff);

    /// <summary>Seconds; 0 or less lasts until the buff is taken off.</summary>
    public float Duration { get; set; }

    public Vector2 TauntPosition { get; set; }

    public SirenTauntMovement? TauntMovementRef { get; set; }

    public SirenTauntMovement? tauntMovement { get; private set; }

    public override void Stack(BuffBase newInstance)
    {
        var later = (SirenTauntBuff)newInstance;
        TauntPosition = later.TauntPosition;
        if (tauntMovement.Exists())
        {
            tauntMovement.TauntPosition = later.TauntPosition;
        }

        if (IsTimed)
        {
            ExtendTimer(later.Duration);
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        if (TauntMovementRef.Exists())
        {
            tauntMovement = World.SpawnInactive(TauntMovementRef, controller.SceneObject);
            tauntMovement.TauntPosition = TauntPosition;
            tauntMovement.SceneObject.SetActive(true);
        }

        StartTimer(Duration);
        ShowIcon();
        return true;
    }

    protected override void End() => tauntMovement.OrNull()?.SceneObject.Destroy();

    internal override void Clear()
    {
        base.Clear();
        (Duration, TauntPosition, TauntMovementRef, tauntMovement) = (0f, default, null, null);
    }
}
