namespace Corvane.Game.Items;

/// <summary>Adds a stack of a <see cref="StackingAttributeBuff"/> to the target.</summary>
public sealed class StackingAttributeEffect : BuffEffect
{
    [Authored] public string buffId = "StackingDamage";
    [Authored, KnownName(typeof(AttributeKey))] public string attributeId = AttributeConstants.Damage;
    [Authored] public AttributeValue stackValue = new(0, 5);

    /// <summary>Below 2 there is no cap.</summary>
    [Authored] public int maxStack = 25;

    /// <summary>Seconds; at 0 or less the stacks last.</summary>
    [Authored] public float duration = -1;

    /// <summary>Seconds between the stacks that go once the time is up; negative for all at once.</summary>
    [Authored] public float stackLossDelay = -1;

    /// <summary>Each new stack starts the time again.</summary>
    [Authored] public bool refreshTimer = true;
    [Authored] public Sprite? buffIcon;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) => buffs.ReceiveBuff(
        new StackingAttributeBuff
        {
            Id = buffId,
            Sprite = buffIcon,
            AttributeKey = attributeId,
            ValueStack = stackValue,
            MaxStacks = maxStack,
            Duration = duration,
            StackLossDelay = stackLossDelay,
            RefreshTimer = refreshTimer,
        },
        owner);
}
