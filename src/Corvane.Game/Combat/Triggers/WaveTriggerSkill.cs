namespace Corvane.Game.Combat;

/// <summary>Runs its effects on every ally on the field each time a wave is cleared.</summary>
public sealed class WaveTriggerSkill : UnitComponent
{
    private const float Everywhere = 99f;
    private const float Volume = 0.3f;

    /// <summary>What happens to each ally, the unit itself included.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>Attached to each of them.</summary>
    [Authored] public SceneObject? fx;

    /// <summary>Played once.</summary>
    [Authored] public SoundClip? sfx;

    /// <summary>Whether it also happens on the first frame.</summary>
    [Authored] public bool castOnStart;

    protected override void Started()
    {
        CombatSpawner.Instance.OrNull()?.OnEndWave += TriggerEffects;
        if (castOnStart)
        {
            TriggerEffects();
        }
    }

    protected override void Disabled() => CombatSpawner.Instance.OrNull()?.OnEndWave -= TriggerEffects;

    private void TriggerEffects()
    {
        using var allies = TargetSearch.Units(Transform.Position, Everywhere, TeamFilter.AlliesOf(entity));
        foreach (var ally in allies)
        {
            RunEffects(effects, ally);
            Feedback.Attach(fx, ally.SceneObject);
        }

        if (!allies.IsEmpty)
        {
            Feedback.Play(sfx, Volume);
        }
    }
}
