namespace Corvane.Game.Combat;

/// <summary>A percentage of movement speed for a while; a third of it on a boss.</summary>
public sealed class MoveSpeedModifierBuff(float factor, float duration, Sprite? sprite, string id)
    : PercentModifierBuff(AttributeConstants.MovementSpeed, factor, duration, sprite, id)
{
    protected override float Strength => controller.Require<EntityController>().Resisted(Factor);

    public override void Stack(BuffBase newInstance) => ExtendTimer(((MoveSpeedModifierBuff)newInstance).Duration);

    protected override bool Begin(EntityController? owner)
    {
        if (Factor < 0f)
        {
            controller.ReceiveBuff(new MassIncreaseBuff { Id = Id + "MassAux", Duration = Duration }, owner);
        }

        return base.Begin(owner);
    }
}
