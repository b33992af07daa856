namespace Corvane.Game.Heroes;

/// <summary>Shows the Archer's banner at the edge of the screen for as long as a barrage lasts.</summary>
public sealed class BarrageCornerCuteEffect : EffectBase
{
    /// <summary>Seconds the banner stays.</summary>
    [Authored] public float duration = 5f;

    /// <summary>The banner, made by the first barrage of a fight.</summary>
    [Authored] public BarrageFXEntrance? effectToSpawnTemplate;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!BarrageFXEntrance.Instance.Exists() && effectToSpawnTemplate.Exists() && CombatCanvas.Pivot.Exists())
        {
            World.Spawn(effectToSpawnTemplate, CombatCanvas.Pivot);
        }

        BarrageFXEntrance.Instance.OrNull()?.Activate(duration);
    }
}
