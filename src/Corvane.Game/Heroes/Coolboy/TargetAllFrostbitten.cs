namespace Corvane.Game.Heroes;

/// <summary>Kept for the kits that name it; it does nothing.</summary>
public sealed class TargetAllFrostbitten : Component
{
}
