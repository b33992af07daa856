namespace Corvane.Game.Combat;

/// <summary>Tints a unit. Of two tints, the one that lasts longer shows.</summary>
public sealed class ChangeColorBuff : TimedBuff
{
    public ChangeColorBuff() => Id = nameof(BuffId.ColorChange);

    /// <summary>Seconds; with 0 or less the tint lasts until it is removed.</summary>
    public float Duration { get; set; }

    public Colour Color { get; set; }

    public override void Stack(BuffBase newInstance)
    {
        var arriving = (ChangeColorBuff)newInstance;
        if (ExtendTimer(arriving.Duration))
        {
            controller.Get<GraphicsContainer>()?.SetColor(arriving.Color);
        }
    }

    protected override bool Begin(EntityController? owner)
    {
        controller.Get<GraphicsContainer>()?.SetColor(Color);
        StartTimer(Duration);
        return true;
    }

    protected override void End() => controller.Get<GraphicsContainer>()?.ResetColor();
}
