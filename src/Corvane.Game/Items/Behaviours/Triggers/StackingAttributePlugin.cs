/*
 * Received recognises the buff by its id, runs the opening effects and then listens to that buff
 * object itself for gains and full stacks. Removed runs the closing effects and stops listening.
 * The object is carried from one to the other in stackingBuff, so that the handlers come off the
 * buff they were put on.
 */
namespace Corvane.Game.Items;

/// <summary>Runs effects on its unit as a <see cref="StackingAttributeBuff"/> begins, grows, fills up and ends.</summary>
public sealed class StackingAttributePlugin : BuffListener
{
    [Authored] public List<EffectBase> effectsStacksFirst = [];
    [Authored] public List<EffectBase> effectsStacksGain = [];
    [Authored] public List<EffectBase> effectsStacksMax = [];
    [Authored] public List<EffectBase> effectsStacksEnd = [];

    /// <summary>The buff it last heard begin, kept after it ends.</summary>
    public StackingAttributeBuff? stackingBuff { get; private set; }

    public void ActivateStacksGain() => effectsStacksGain.Activate(entity, entity, SceneObject);

    public void ActivateStacksMax() => effectsStacksMax.Activate(entity, entity, SceneObject);

    protected override void Received(BuffBase buff)
    {
        if (buff.Id != buffId)
        {
            return;
        }

        // A buff with the right id but another type leaves this null: no opening effects run and
        // nothing is hooked.
        stackingBuff = buff as StackingAttributeBuff;
        if (stackingBuff is null)
        {
            return;
        }

        RunFor(buff, effectsStacksFirst);
        stackingBuff.OnStacksGain += ActivateStacksGain;
        stackingBuff.OnStacksMax += ActivateStacksMax;
    }

    protected override void Removed(BuffBase buff)
    {
        if (buff.Id != buffId)
        {
            return;
        }

        RunFor(buff, effectsStacksEnd);
        if (stackingBuff is not null)
        {
            stackingBuff.OnStacksGain -= ActivateStacksGain;
            stackingBuff.OnStacksMax -= ActivateStacksMax;
        }
    }
}
