namespace Corvane.Game.Run;

/// <summary>A breath of air for the party, as a bubble gives.</summary>
public sealed class OxygenEffect : EffectBase
{
    [Authored] public int OxygenGain;

    /// <summary>Whether the countdown starts again from its beginning.</summary>
    [Authored] public bool resetTimer = true;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || OxygenMeter.Instance.OrNull() is not { } meter)
        {
            return;
        }

        if (resetTimer)
        {
            meter.Reset();
        }

        meter.UpdateMeter(OxygenGain);
    }
}
