/*
 * TrySkill reports success with a zero cooldown on each call, without consulting the
 * BuffController that Created looks up.
 */
namespace Corvane.Game.Heroes;

/// <summary>Always succeeds, at once, and does nothing.</summary>
public sealed class OnChargesSkillLego : BaseSkill
{
    private BuffController? buffController;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        return true;
    }

    protected override void Created() => buffController = this.GetComponentPlugged<BuffController>();
}
