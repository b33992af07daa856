/*
 * Begin changes the unit's type and layer, adds a handler that turns a hit's damage to 0 and, if
 * HideVisualsFlag is set, switches off its graphics. End puts the unit back on its stored layer,
 * takes the handler off and shows the graphics again.
 */
namespace Corvane.Game.Combat;

/// <summary>Takes a unit out of sight, out of collisions and ordinary targeting, and out of harm's way.</summary>
public sealed class HideBuff : TimedBuff
{
    /// <summary>
    /// Higher goes first, as block at -5 comes before barkskin at -6. At 99 the damage is already 0
    /// when it reaches those shields, so it costs them no charge.
    /// </summary>
    private const int ImmunityPriority = 99;

    private int originalLayer;

    public HideBuff() => Id = "Hidden";

    /// <summary>Seconds; with 0 or less the unit hides until the buff is removed.</summary>
    public float Duration { get; set; } = -1f;

    public bool HideVisualsFlag { get; set; } = true;

    public void HideVisuals() => SetVisible(false);

    public void UnhideVisuals() => SetVisible(true);

    protected override bool Begin(EntityController? owner)
    {
        // Read before Become overwrites it, or End would leave the unit on the hidden layer.
        originalLayer = controller.SceneObject.Layer;
        Become(EntityType.HiddenUnit, Layers.Hidden);
        controller.Get<Health>()?.OnBeforeDamageDealt.Add((ImmunityPriority, Absorb));
        StartTimer(Duration);
        if (HideVisualsFlag)
        {
            HideVisuals();
        }

        return true;
    }

    protected override void End()
    {
        Become(EntityType.Unit, originalLayer);
        controller.Get<Health>()?.OnBeforeDamageDealt.Remove((ImmunityPriority, Absorb));
        UnhideVisuals();
    }

    private static DamagePayload Absorb(DamagePayload payload)
    {
        payload.Value = 0f;
        return payload;
    }

    internal override void Clear()
    {
        base.Clear();
        (Duration, HideVisualsFlag, originalLayer) = (-1f, true, 0);
    }

    private void Become(EntityType type, int layer)
    {
        controller.Require<EntityController>().Type = type;
        controller.SceneObject.Layer = layer;
    }

    private void SetVisible(bool isVisible)
    {
        // Without a unit, or on one without graphics, showing and hiding do nothing.
        if (controller.OrNull()?.Get<GraphicsContainer>() is { } looks)
        {
            looks.GetGraphicsContainer().SceneObject.SetActive(isVisible);
            looks.GetUIContainer().OrNull()?.SceneObject.SetActive(isVisible);
        }
    }
}
