namespace Corvane.Game.Items;

/// <summary>Marks the unit above it as wearing goggles.</summary>
public sealed class GogglesController : Component
{
    public static bool IsHeroGoggled(EntityController hero) => hero.GetInChildren<GogglesController>().Exists();
}
