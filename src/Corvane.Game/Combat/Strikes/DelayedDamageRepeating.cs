namespace Corvane.Game.Combat;

/// <summary>An area that strikes the enemies in it a number of times and then fades.</summary>
public sealed class DelayedDamageRepeating : Component, IReusable
{
    /// <summary>Run on each enemy at each strike.</summary>
    [Authored] public List<EffectBase> effects = [];

    /// <summary>The number of strikes.</summary>
    [Authored] public int damageInstances = 2;

    /// <summary>Spawned under the area at each strike.</summary>
    [Authored] public SceneObject? damageVFX;

    /// <summary>Seconds before each strike.</summary>
    [Authored] public float delay = 2f;

    /// <summary>Seconds before the first strike instead, unless negative.</summary>
    [Authored] public float firstDelay = -1f;

    /// <summary>Removes the area after the last strike; it must wait for its trigger.</summary>
    [Authored] public FadeAndDie? dieAtEnd;

    [Authored] public float radius = 1f;

    [Authored] public bool screenShake = true;

    /// <summary>Played when the area appears.</summary>
    [Authored] public SoundClip? SoundFX;

    [Authored] public float SoundFXVolume = 1f;

    /// <summary>Played at each strike.</summary>
    [Authored] public SoundClip? damageFX;

    [Authored] public float damageFXVolume = 1f;

    /// <summary>Left behind at the end, so that what is in the air can settle.</summary>
    [Authored] public Particles? snowParticles;

    private readonly Striking striking;
    private AttributeController attributeController = null!;
    private EntityController entity = null!;

    // Made with the area, so that a pooled copy strikes without garbage.
    public DelayedDamageRepeating() => striking = new Striking(this);

    /// <summary>Puts back the template's numbers and sounds; the effects and the fade are its own copy's already.</summary>
    public void Reuse(Component template)
    {
        var original = (DelayedDamageRepeating)template;
        (damageInstances, damageVFX, delay, firstDelay, radius, screenShake) =
            (original.damageInstances, original.damageVFX, original.delay, original.firstDelay, original.radius, original.screenShake);
        (SoundFX, SoundFXVolume, damageFX, damageFXVolume) = (original.SoundFX, original.SoundFXVolume, original.damageFX, original.damageFXVolume);
    }

    protected override void Created()
    {
        entity = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    protected override void Started()
    {
        Feedback.Play(SoundFX, SoundFXVolume);
        striking.Run(this);
    }

    private void End()
    {
        if (snowParticles.Exists())
        {
            (snowParticles.Rate, snowParticles.Loops) = (0f, false);
            snowParticles.SceneObject.SetParent(null);
        }

        dieAtEnd.OrNull()?.Activate();
    }

    private void ShowStrike()
    {
        if (damageVFX.Exists())
        {
            World.SpawnReused(damageVFX, SceneObject).SetActive(true);
        }

        Feedback.Play(damageFX, damageFXVolume);
        if (screenShake)
        {
            HelperExtras.Shake(1f, 1f, 0.2f);
        }
    }

    private void Strike()
    {
        using var enemies = TargetSearch.Units(Transform.Position, radius, TeamFilter.EnemiesOf(entity));
        if (enemies.IsEmpty)
        {
            return;
        }

        effects.Load(attributeController);
        foreach (var enemy in enemies)
        {
            effects.Activate(enemy, entity, SceneObject);
        }
    }

    /// <summary>Waits before each strike, and ends the area after the last.</summary>
    private sealed class Striking(DelayedDamageRepeating area) : RoutineSteps
    {
        private int struck;
        private bool isWaiting;

        protected override void Begin() => (struck, isWaiting) = (0, false);

        protected override bool Next(out Wait wait)
        {
            if (isWaiting)
            {
                area.ShowStrike();
                area.Strike();
                struck++;
            }

            if (struck < area.damageInstances)
            {
                wait = Wait.Seconds(struck == 0 && area.firstDelay >= 0f ? area.firstDelay : area.delay);
                isWaiting = true;
                return true;
            }

            wait = default;
            area.End();
            return false;
        }
    }
}
