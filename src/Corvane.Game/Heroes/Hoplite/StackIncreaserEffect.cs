namespace Corvane.Game.Heroes;

/// <summary>Adds stacks to the owner, whoever the target is.</summary>
public sealed class StackIncreaserEffect : EffectBase
{
    /// <summary>The counter buff.</summary>
    [Authored] public string buffId = Stacks.DefaultId;

    /// <summary>Stacks added each time.</summary>
    [Authored] public int stacksIncreased = 1;

    /// <summary>The count that makes a full charge.</summary>
    [Authored] public int activationCounter = 3;

    /// <summary>Above 0, stacks keep coming up to this many; otherwise they stop at a full charge.</summary>
    [Authored] public int maxCounter = -1;

    /// <summary>Whether the icon stays at a count of 0.</summary>
    [Authored] public bool canHitZero;

    /// <summary>The icon while counting.</summary>
    [Authored] public Sprite? countingSprite;

    /// <summary>The icon at a full charge.</summary>
    [Authored] public Sprite? activeSprite;

    /// <summary>Run when the counter appears.</summary>
    [Authored] public List<EffectBase> stacksFirst = [];

    /// <summary>Run at each later stack short of a full charge.</summary>
    [Authored] public List<EffectBase> stacksGain = [];

    /// <summary>Run at each stack from a full charge on.</summary>
    [Authored] public List<EffectBase> stacksMax = [];

    private bool isMultCharge => maxCounter > 0;

    private int targetCount => isMultCharge ? maxCounter : activationCounter;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (owner.Part<BuffController>() is not { } buffs)
        {
            return;
        }

        if (buffs.Counter(buffId) is { } stacks)
        {
            Stack(stacks);
            return;
        }

        buffs.ReceiveBuff(new GenericCounterBuff(stacksIncreased, buffId, countingSprite) { RemoveOnZero = !canHitZero, maxCounter = maxCounter }, owner);
        stacksFirst.Activate(null, null, null);
    }

    public void Stack(GenericCounterBuff buff)
    {
        if (buff.counter >= targetCount)
        {
            return;
        }

        buff.AddValue(stacksIncreased);
        if (buff.counter < activationCounter)
        {
            stacksGain.Activate(null, null, null);
            return;
        }

        stacksMax.Activate(null, null, null);
        if (activeSprite is not null)
        {
            buff.ChangeSprite(activeSprite);
        }

        if (!isMultCharge)
        {
            buff.ClearCounter();
        }
    }
}
