namespace Corvane.Game.Fights;

/// <summary>Puts its object on the burning fire, so that the shelter from the blizzard shows where it is.</summary>
public sealed class OwlGlobalBlizzardBonfireSeeker : Component
{
    protected override void Started()
    {
        if (BonfireManager.Instance.OrNull()?.GetLitBonfire() is { } lit && lit.Exists())
        {
            Transform.Position = lit.Transform.Position;
        }
    }
}
