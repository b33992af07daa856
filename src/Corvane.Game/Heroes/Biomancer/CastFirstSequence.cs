namespace Corvane.Game.Heroes;

/// <summary>Tries its skills in order and stops at the first that fires.</summary>
public sealed class CastFirstSequence : BaseSkill
{
    [Authored] public List<BaseSkill> castList = [];

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        foreach (var skill in castList)
        {
            if (skill.TrySkill(out cooldown))
            {
                return true;
            }
        }

        cooldown = 0f;
        return false;
    }
}
