namespace Corvane.Game.Combat;

/// <summary>Gives the target charges of block.</summary>
public sealed class BlockEffect : BuffEffect
{
    /// <summary>Blocks with the same id share their charges.</summary>
    [Authored] public string buffId = nameof(BuffId.Block);

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>Seconds; with 0 only the charges count.</summary>
    [Authored] public AttributeValue durationBase = new(10f, 0f);

    /// <summary>Hits blocked.</summary>
    [Authored] public int quantity = 3;

    public void SetQuantity(int newQuantity) => quantity = newQuantity;

    // Blocks are given all fight long, so one that has ended, or that a unit turned away, is kept for the next.
    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var block = SpareBuffs.Take<BlockBuff>();
        (block.Id, block.Sprite, block.Duration, block.Quantity) = (buffId, buffIcon, durationBase.Value, quantity);
        buffs.ReceiveBuff(block, owner);
    }
}
