/*
 * Applies a list of effects to a target the first time it is hit, and remembers it so that repeat
 * hits do nothing. The end of a wave empties that memory; with no spawner it is never emptied. The
 * sound has its own timer, shared by all targets.
 */
namespace Corvane.Game.Heroes;

/// <summary>Runs its effects on each enemy once a wave, and plays its sound at most once every few seconds.</summary>
public sealed class VikingPermaFrostEffect : EffectBase
{
    private const float SecondsBetweenSounds = 5f;

    [Authored] public List<EffectBase> effects = [];
    [Authored] public SoundClip? soundFX;
    [Authored] public float soundFXVolume = 1f;

    private readonly List<EntityController> alreadyAffected = [];
    private CombatSpawner? spawner;
    private float cooldownAudio;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || alreadyAffected.Contains(target))
        {
            return;
        }

        alreadyAffected.Add(target);
        // Only the sound is held back: after one at 12 seconds, a new target at 15 still gets the
        // effects, silently.
        if (soundFX is not null && Time.Now > cooldownAudio)
        {
            cooldownAudio = Time.Now + SecondsBetweenSounds;
            SoundManager.Play(soundFX, soundFXVolume * AudioVolumes.EffectVolume, false);
        }

        effects.Activate(target, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);

    protected override void Started()
    {
        spawner = CombatSpawner.Instance.OrNull();
        if (spawner.Exists())
        {
            // The list is never replaced, so the handler removed in Destroyed matches this one.
            spawner.OnEndWave += alreadyAffected.Clear;
        }
    }

    protected override void Destroyed() => spawner.OrNull()?.OnEndWave -= alreadyAffected.Clear;
}
