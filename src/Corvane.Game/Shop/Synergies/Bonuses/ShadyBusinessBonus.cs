namespace Corvane.Game.Shop;

/// <summary>Interest on the purse, paid once with each win.</summary>
public sealed class ShadyBusinessBonus : MonoSingleton<ShadyBusinessBonus>
{
    /// <summary>The most gold that one win pays.</summary>
    [Authored] public int maxInterest = 3;

    /// <summary>The share of the purse that is paid.</summary>
    [Authored] public float interestFactor = 0.1f;

    /// <summary>The last interest paid.</summary>
    public int BonusGold { get; private set; }

    protected override void Registered()
    {
        SceneObject.SetParent(null);
        CombatSpawner.OnBeforeCombatEnd += Pay;
    }

    protected override void Disabled() => CombatSpawner.OnBeforeCombatEnd -= Pay;

    private void Pay(bool victory)
    {
        if (victory)
        {
            BonusGold = Math.Min(maxInterest, Maths.Floor(interestFactor * ShopData.Instance.Gold));
            ShopData.Instance.ChangeGold(BonusGold, playSound: false);
        }
    }
}
