namespace Corvane.Game.Combat;

/// <summary>Lets a skill fire only while enemies are near, or only while none are.</summary>
public sealed class HoldForEnemyInRangeSkill : UnitSkill
{
    private const float WholeArena = 30f;

    /// <summary>What counts as near, in world units.</summary>
    [Authored] public float range = 3f;

    /// <summary>Whether pets do not count as enemies here.</summary>
    [Authored] public bool ignorePets;

    /// <summary>Whether the skill waits for no enemy to be near instead.</summary>
    [Authored] public bool invertCondition;

    /// <summary>The skill held back.</summary>
    [Authored] public BaseSkill skill = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        return IsEnemyNear() != invertCondition && skill.TrySkill(out cooldown);
    }

    internal override void NameReads(ref ReadAhead reads)
    {
        base.NameReads(ref reads);
        if (skill.Exists())
        {
            skill.NameReads(ref reads);
        }
    }

    public void SetRange(float value) => range = MathF.Min(value, WholeArena);

    public float GetRange() => range;

    private bool IsEnemyNear() => TargetSearch.AnyUnit(Transform.Position, range, TeamFilter.EnemiesOf(entity), ignorePets ? UnitTags.Pet : null);
}
