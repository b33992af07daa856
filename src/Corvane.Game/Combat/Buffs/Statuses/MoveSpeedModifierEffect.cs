namespace Corvane.Game.Combat;

/// <summary>The older way to change the target's speed. New content raises "mSlow" with a <see cref="GenericAttributeEffect"/>.</summary>
public sealed class MoveSpeedModifierEffect : PercentModifierEffect
{
    /// <summary>Percent of speed at the first level.</summary>
    [Authored] public float factor = -30f;

    /// <summary>Percent added by each further level.</summary>
    [Authored] public float factorPerLevel;

    protected override void Created() => Log.Info($"DEPRECATED SLOW{SceneObject.Root.Name}");

    protected override PercentModifierBuff CreateBuff(int level, float seconds, string id) =>
        new MoveSpeedModifierBuff(factor + (factorPerLevel * level), seconds, buffIcon, id);
}
