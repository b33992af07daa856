/*
 * Spawns through the base's Invoke at the king's position, and fails the try while no king exists.
 */
namespace Corvane.Game.Combat;

/// <summary>Places an entity where the king stands.</summary>
public sealed class InvokeAtKingSkill : InvokeSkill
{
    protected override bool TryAct()
    {
        if (!KingController.Instance.Exists())
        {
            return false;
        }

        var place = KingController.Instance.Transform.Position;
        // The place doubles as the facing, so the caster's graphics turn towards the king.
        Invoke(place, facing: place);
        PlayAttackAnimation();
        return true;
    }
}
