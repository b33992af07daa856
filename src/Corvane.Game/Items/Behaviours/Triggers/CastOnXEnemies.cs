namespace Corvane.Game.Items;

/// <summary>Counts the enemies close by on an icon, and casts when they are a crowd. A boss counts as three.</summary>
public sealed class CastOnXEnemies : UnitComponent
{
    private const string CounterId = "BlockOnXEnemies";
    private const float CheckSeconds = 0.2f;
    private const int BossWeight = 3;

    [Authored] public int enemiesNeeded = 10;
    [Authored] public float radius = 5;
    [Authored] public Sprite? buffIcon;
    [Authored] public BaseSkill nextSkill = null!;

    protected override void Started() => StartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        for (var rest = 0f; ; rest = Refresh())
        {
            yield return Wait.Seconds(rest + CheckSeconds);
        }
    }

    /// <summary>Answers with the seconds to rest.</summary>
    private float Refresh()
    {
        using var found = TargetSearch.Units(Transform.Position, radius, TeamFilter.EnemiesOf(entity));
        var cooldown = 0f;
        var hasCast = found.Items.Sum(static enemy => enemy.IsBoss() ? BossWeight : 1) >= enemiesNeeded && nextSkill.TrySkill(out cooldown);
        var buffs = entity.Require<BuffController>();
        if (hasCast || found.IsEmpty)
        {
            buffs.RemoveBuff(CounterId);
        }
        else
        {
            buffs.ShowCounter(CounterId, buffIcon, found.Count);
        }

        return hasCast ? cooldown : 0;
    }
}
