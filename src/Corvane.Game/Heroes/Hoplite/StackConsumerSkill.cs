namespace Corvane.Game.Heroes;

/// <summary>Spends a full charge of stacks on a stronger skill, and uses the ordinary one meanwhile.</summary>
public sealed class StackConsumerSkill : UnitSkill
{
    /// <summary>The counter buff.</summary>
    [Authored] public string buffId = Stacks.DefaultId;

    /// <summary>What the stronger skill costs.</summary>
    [Authored] public int activationCounter = 3;

    /// <summary>Shows the counter from the start, at its resting count.</summary>
    [Authored] public bool startWithStack;

    /// <summary>The icon while counting.</summary>
    [Authored] public Sprite? countingSprite;

    /// <summary>Puts an emptied counter back to its resting count.</summary>
    [Authored] public bool resetOnConsume = true;

    /// <summary>The counter rests at 0 rather than 1.</summary>
    [Authored] public bool resetAtZero;

    /// <summary>Tried without a full charge.</summary>
    [Authored] public BaseSkill? standardSkill;

    /// <summary>Tried with one. If it cannot fire, nothing is spent.</summary>
    [Authored] public BaseSkill activeSkill = null!;

    private BuffController buffController = null!;

    private int RestingCount => resetAtZero ? 0 : 1;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (buffController.Counter(buffId) is not { } stacks || stacks.counter < activationCounter)
        {
            return standardSkill.Exists() && standardSkill.TrySkill(out _);
        }

        if (!activeSkill.TrySkill(out _))
        {
            return false;
        }

        Spend(stacks);
        return true;
    }

    protected override void Created()
    {
        base.Created();
        buffController = this.RequirePlugged<BuffController>();
        if (startWithStack)
        {
            buffController.ReceiveBuff(new GenericCounterBuff(RestingCount, buffId, countingSprite) { RemoveOnZero = !resetAtZero }, entity);
        }
    }

    private void Spend(GenericCounterBuff stacks)
    {
        stacks.counter -= activationCounter;
        if (stacks.counter < activationCounter)
        {
            stacks.ChangeSprite(countingSprite);
        }

        if (stacks.counter > 0 || resetOnConsume)
        {
            stacks.SetValue(stacks.counter > 0 ? stacks.counter : RestingCount, jiggleworthy: true);
        }
    }
}
