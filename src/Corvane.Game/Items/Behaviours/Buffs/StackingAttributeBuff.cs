/*
 * Holds a running total of one attribute bonus and keeps it in step with the bearer's
 * AttributeController. Begin adds the first stack and Stack the later ones, both through Change,
 * which the decay in Countdown uses as well. End takes off what is left of the total.
 */
namespace Corvane.Game.Items;

/// <summary>An attribute bonus that grows with each application up to a cap, and when its time is up goes at once or stack by stack.</summary>
public sealed class StackingAttributeBuff : TimedBuff
{
    private int currentStacks;
    private AttributeValue accumulated;
    private Routine? timer;

    public event Action? OnStacksGain;

    /// <summary>Raised instead of <see cref="OnStacksGain"/> for the stack that fills it.</summary>
    public event Action? OnStacksMax;

    public required string AttributeKey { get; init; }

    public AttributeValue ValueStack { get; init; } = new(0, 5);

    public int MaxStacks { get; init; } = -1;

    public float Duration { get; init; } = -1;

    public float StackLossDelay { get; init; } = -1;

    public bool RefreshTimer { get; init; } = true;

    public override void Stack(BuffBase newInstance)
    {
        if (RefreshTimer)
        {
            StartCountdown();
        }

        // At the cap no stack is added and no event is raised, though the time may have just
        // started again. A cap below 2 counts as none.
        if (MaxStacks < 2 || currentStacks < MaxStacks)
        {
            Change(1, ((StackingAttributeBuff)newInstance).ValueStack);
            (currentStacks == MaxStacks ? OnStacksMax : OnStacksGain)?.Invoke();
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        if (AttributeKey is "mSpeed" or "mSlow" && (ValueStack.Flat < 0 || ValueStack.Mult < 0))
        {
            Log.Info($"DEPRECATED VALUE. DON'T USE NEGATIVES! AT {controller.SceneObject.Name} - {Id}");
        }

        ShowIcon();
        Change(1, ValueStack);
        StartCountdown();
        return true;
    }

    protected override void End()
    {
        timer?.Stop();
        controller.Require<AttributeController>().RemoveAttributeValue(AttributeKey, accumulated);
    }

    private void Change(int stacks, AttributeValue each)
    {
        currentStacks += stacks;
        // Kept equal to the sum handed to the controller, or End would leave a remainder or take
        // too much.
        accumulated += each * stacks;
        controller.Require<AttributeController>().AddAttributeValue(AttributeKey, each * stacks);
        if (MaxStacks is -1 or > 1)
        {
            Icon.OrNull()?.SetCounter(currentStacks, jiggleworthy: stacks > 0);
        }
    }

    private void StartCountdown()
    {
        timer?.Stop();
        // Without a positive Duration no routine runs, so nothing here ends the buff.
        timer = Duration > 0 ? controller.StartRoutine(Countdown()) : null;
    }

    private IEnumerator<Wait> Countdown()
    {
        Icon.OrNull()?.StopBlinking();
        yield return Wait.Seconds(Duration * (1 - BlinkShare));
        Icon.OrNull()?.StartBlinking();
        yield return Wait.Seconds(Duration * BlinkShare);
        // A negative delay skips the loop, and all stacks go at once in End. With a delay of 2,
        // three stacks go 2, 4 and 6 seconds after Duration is over.
        while (StackLossDelay >= 0 && currentStacks > 0)
        {
            yield return Wait.Seconds(StackLossDelay);
            Change(-1, ValueStack);
        }

        Remove();
    }
}
