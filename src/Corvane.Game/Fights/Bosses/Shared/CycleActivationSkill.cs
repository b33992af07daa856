namespace Corvane.Game.Fights;

/// <summary>Tries its skills in turn, one for each call. A skill that does not fire loses its turn.</summary>
public sealed class CycleActivationSkill : BaseSkill
{
    /// <summary>Shuffles <see cref="skills"/>, once for the whole fight.</summary>
    [Authored] public bool randomOrder;

    [Authored] public List<BaseSkill> skills = [];

    /// <summary>These close every round, shuffled or not.</summary>
    [Authored] public List<BaseSkill> skillsAddEnd = [];

    private int currentIndex;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (skills.Count == 0)
        {
            return false;
        }

        var skill = skills[currentIndex];
        currentIndex = (currentIndex + 1) % skills.Count;
        return skill.TrySkill(out cooldown);
    }

    protected override void Started()
    {
        base.Started();
        skills = [.. randomOrder ? skills.OrderBy(_ => Rng.Value) : skills.AsEnumerable(), .. skillsAddEnd];
    }
}
