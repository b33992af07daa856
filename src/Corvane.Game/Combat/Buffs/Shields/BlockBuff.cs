namespace Corvane.Game.Combat;

/// <summary>Cancels one hit for each charge.</summary>
public sealed class BlockBuff : ShieldBuff
{
    internal const int ChainPriority = -5;

    /// <summary>The word over a blocked hit; the spawner reads it only while the text spawns.</summary>
    private static readonly FloatingTextInfo Blocked = new() { Color = new Colour(0.5f, 0.5f, 0.5f) };

    public BlockBuff()
        : base(ChainPriority) => Id = nameof(BuffId.Block);

    public override DamagePayload TakeHit(DamagePayload payload)
    {
        if (payload.Value > 0f)
        {
            (Blocked.Text, Blocked.Position) = (Texts.Find("Item_Block") ?? "", controller.Transform.Position);
            ZNFloatingTextSpawner.Show(Blocked, hitAnimation: true);
            SpendCharge();
            payload.Value = 0f;
        }

        return payload;
    }
}
