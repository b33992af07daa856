namespace Corvane.Game.Fights;

/// <summary>Times a boss's life, and ends its wave when it is gone, whatever it leaves behind.</summary>
public sealed class BossSoftDamageCap : Component
{
    [Authored] public bool EndFightOnDeath = true;

    private float timeStart;

    protected override void Created() => timeStart = Time.Now;

    protected override void Destroyed()
    {
        if (EndFightOnDeath)
        {
            Log.Info($"Bossfight duration: {Time.Now - timeStart}");
            ProgressManager.Instance.OrNull()?.SaveBossFightDuration(Time.Now - timeStart);
            CombatSpawner.Instance.OrNull()?.BossEndWave();
        }
    }
}
