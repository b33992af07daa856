namespace Corvane.Game.Combat;

/// <summary>Shakes the camera, unless the player has switched that off.</summary>
public sealed class ScreenshakeEffect : EffectBase
{
    /// <summary>How far; a unit's death is 1.</summary>
    [Authored] public float amplitude = 1f;

    /// <summary>How fast; a unit's death is 1.</summary>
    [Authored] public float frequency = 1f;

    /// <summary>Real seconds.</summary>
    [Authored] public float duration = 0.2f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        HelperExtras.Shake(amplitude, frequency, duration);
}
