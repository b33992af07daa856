namespace Corvane.Game.Combat;

/// <summary>Fires just before the enemies of each wave appear. Duels have no waves.</summary>
public sealed class CastOnWaveStart : SkillTrigger
{
    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            Log.Info($"CastOnWaveStart on duels doesn't work at: {SceneObject.Root.Name}({SceneObject.Name})");
        }

        CombatSpawner.Instance.OrNull()?.OnStartWave += Fire;
    }

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnStartWave -= Fire;
}
