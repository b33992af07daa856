namespace Corvane.Game.Fights;

/// <summary>
/// Watches the twin gods of one fight. Each god carries one; the first to be made keeps both, leaves its god and lives
/// on alone, so that it sees both deaths. When one god falls, the other survives it.
/// </summary>
public sealed class DreekBossfightController : Component
{
    private readonly List<Health> healths = [];

    public static DreekBossfightController? Instance { get; private set; }

    public void RegisterBoss(Health boss)
    {
        healths.Add(boss);
        boss.OnDiedEvent += BossDeath;
    }

    public void BossDeath(Health dying)
    {
        var weapon = dying.GetComponentPlugged<IDreekBossController>()?.SetDefeated();
        healths.Remove(dying);
        if (healths.Count == 0)
        {
            return;
        }

        var survivor = healths[0];
        survivor.OnDiedEvent -= BossDeath;
        survivor.GetComponentPlugged<IDreekBossController>()?.SetSecondPhase(weapon);
    }

    protected override void Created()
    {
        var boss = this.GetComponentPlugged<Health>();
        if (Instance.Exists() && Instance.healths.Exists(each => each.Exists() && !each.IsDead))
        {
            if (boss.Exists())
            {
                Instance.RegisterBoss(boss);
            }

            SceneObject.Destroy();
            return;
        }

        if (boss.Exists())
        {
            RegisterBoss(boss);
        }

        Instance = this;
        SceneObject.SetParent(null);
    }
}
