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

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new BlockBuff { Id = buffId, Sprite = buffIcon, Duration = durationBase.Value, Quantity = quantity }, owner);
}
