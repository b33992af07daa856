namespace Corvane.Game.Shop;

/// <summary>The ring around the king that fills as the party is healed.</summary>
public sealed class HeavenlyCircle : Component
{
    /// <summary>The empty ring.</summary>
    [Authored] public Image? circleBase;

    /// <summary>What fills it.</summary>
    [Authored] public Image circleFill = null!;

    public void UpdateValue(float value) => circleFill.FillAmount = value;
}
