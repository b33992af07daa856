namespace Corvane.Game.Combat;

/// <summary>Tries one of two skills, by whether the unit carries a buff. It never asks its caller to wait.</summary>
public sealed class BranchIfBuffedSkillLego : BaseSkill
{
    /// <summary>The buff looked for, unless <see cref="buffIdNew"/> names one.</summary>
    [Authored] public BuffId id;

    /// <summary>An id of the designer's own.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>Whether firing uses the buff up.</summary>
    [Authored] public bool removeBuff;

    /// <summary>Tried while the unit has the buff.</summary>
    [Authored] public BaseSkill nextSkillTrue = null!;

    /// <summary>Tried while it has not.</summary>
    [Authored] public BaseSkill nextSkillFalse = null!;

    private BuffController buffController = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        bool isBuffed = buffController.HasBuff(buffIdNew);
        if (!(isBuffed ? nextSkillTrue : nextSkillFalse).TrySkill(out _))
        {
            return false;
        }

        if (isBuffed && removeBuff)
        {
            buffController.RemoveBuff(buffIdNew);
        }

        AnnounceActivation();
        return true;
    }

    protected override void Created()
    {
        buffController = this.RequirePlugged<BuffController>();
        buffIdNew = BuffIds.Resolve(buffIdNew, id);
    }
}
