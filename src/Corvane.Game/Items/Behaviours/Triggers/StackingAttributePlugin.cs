namespace Corvane.Game.Items;

/// <summary>Runs effects on its unit as a <see cref="StackingAttributeBuff"/> begins, grows, fills up and ends.</summary>
public sealed class StackingAttributePlugin : BuffListener
{
    [Authored] public List<EffectBase> effectsStacksFirst = [];
    [Authored] public List<EffectBase> effectsStacksGain = [];
    [Authored] public List<EffectBase> effectsStacksMax = [];
    [Authored] public List<EffectBase> effectsStacksEnd = [];

    protected override void Received(BuffBase buff)
    {
        if (buff is StackingAttributeBuff stackingBuff)
        {
            RunFor(buff, effectsStacksFirst);
            stackingBuff.OnStacksGain += () => RunFor(buff, effectsStacksGain);
            stackingBuff.OnStacksMax += () => RunFor(buff, effectsStacksMax);
        }
    }

    protected override void Removed(BuffBase buff) => RunFor(buff, effectsStacksEnd);
}
