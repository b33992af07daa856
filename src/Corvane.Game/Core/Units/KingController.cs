namespace Corvane.Game.Core;

/// <summary>Makes the king findable, and loses the fight when he falls.</summary>
public sealed class KingController : Component
{
    private Health health = null!;

    /// <summary>The king of this fight. He may be dead or absent: test with <c>Exists()</c>.</summary>
    public static KingController? Instance { get; private set; }

    protected override void Created()
    {
        Instance = this;
        health = Require<Health>();
    }

    protected override void Enabled() => health.OnDiedEvent += KingDeath;

    protected override void Disabled() => health.OnDiedEvent -= KingDeath;

    private static void KingDeath(Health health)
    {
        Instance = null;
        if (CombatSpawner.Instance.Exists())
        {
            CombatSpawner.Instance.LoseGame();
        }
    }
}
