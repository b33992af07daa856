namespace Corvane.Game.Combat;

/// <summary>Cancels one hit for each charge.</summary>
public sealed class BlockBuff : ShieldBuff
{
    internal const int ChainPriority = -5;

    public BlockBuff()
        : base(ChainPriority) => Id = nameof(BuffId.Block);

    public override DamagePayload TakeHit(DamagePayload payload)
    {
        if (payload.Value > 0f)
        {
            var text = new FloatingTextInfo { Text = Texts.Find("Item_Block") ?? "", Color = new Colour(0.5f, 0.5f, 0.5f), Position = controller.Transform.Position };
            ZNFloatingTextSpawner.Show(text, hitAnimation: true);
            SpendCharge();
            payload.Value = 0f;
        }

        return payload;
    }
}
