namespace Corvane.Game.Combat;

/// <summary>Fires each time a wave is cleared.</summary>
public sealed class CastOnWaveEndLego : SkillTrigger
{
    /// <summary>Whether it also fires on the first frame.</summary>
    [Authored] public bool castOnStart;

    protected override void Started()
    {
        if (castOnStart)
        {
            Fire();
        }

        CombatSpawner.Instance.OrNull()?.OnEndWave += Fire;
    }

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= Fire;
}
