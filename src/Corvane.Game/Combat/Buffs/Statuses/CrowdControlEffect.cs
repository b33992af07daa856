namespace Corvane.Game.Combat;

/// <summary>A root, disarm or stun: the caster's "duration" lengthens it, and a boss suffers a third of it.</summary>
public abstract class CrowdControlEffect : BuffEffect
{
    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    private AttributeValue durationMod;

    public override void LoadAttributes(AttributeController attributeController) => durationMod = attributeController.GetAttribute(AttributeConstants.Duration);

    protected float SecondsOn(EntityController target, AttributeValue baseSeconds) => target.Resisted((baseSeconds + durationMod).Value);

    protected float SecondsOn(EntityController target, float baseSeconds) => SecondsOn(target, new AttributeValue(baseSeconds, 0f));
}
