namespace Corvane.Game.Combat;

/// <summary>The sounds and visuals with which skills, effects and buffs show themselves. Whatever is not set is skipped.</summary>
public static class Feedback
{
    private const float StareSeconds = 2f;

    /// <summary>The volume is a factor on the player's effect volume.</summary>
    public static void Play(SoundClip? clip, float volume = 1f)
    {
        if (clip is not null)
        {
            SoundManager.Play(clip, volume * AudioVolumes.EffectVolume, false);
        }
    }

    /// <summary>Spawns a visual that is drawn pointing right and removes itself.</summary>
    public static void Show(SceneObject? visual, Vector2 position, Vector2? pointingAt = null, float scale = 1f, SceneObject? parent = null)
    {
        if (!visual.Exists())
        {
            return;
        }

        // A visual is kept for its next showing when it can be, also one shown on a unit.
        var copy = parent.Exists() ? World.SpawnReused(visual, parent) : World.SpawnReused(visual, position);
        copy.Transform.Position = position;
        copy.Transform.Angle = pointingAt is { } aim ? (aim - position).Angle() : visual.Transform.LocalAngle;
        copy.Transform.Scale *= scale;
        copy.SetActive(true);
    }

    /// <summary>Spawns a visual as a child of <paramref name="host"/>, keeping the template's own offset.</summary>
    public static void Attach(SceneObject? visual, SceneObject host)
    {
        if (visual.Exists())
        {
            World.SpawnReused(visual, host).SetActive(true);
        }
    }

    public static void StareAt(this GraphicsContainer looks, EntityController target) => looks.LookAt(target.Transform, StareSeconds);

    public static void SetAllActive(this List<SceneObject> objects, bool isActive)
    {
        foreach (var each in objects)
        {
            each.OrNull()?.SetActive(isActive);
        }
    }
}
