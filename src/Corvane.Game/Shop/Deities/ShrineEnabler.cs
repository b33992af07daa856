namespace Corvane.Game.Shop;

/// <summary>Points at the shop's shrine. It does nothing by itself.</summary>
public sealed class ShrineEnabler : Component
{
    [Authored] public ShrineController? shrineController;
}
