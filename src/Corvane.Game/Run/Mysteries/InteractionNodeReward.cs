namespace Corvane.Game.Run;

public enum InteractionNodeRewardType
{
    Gold,
    GoldLoss,
    GoldPool,
    Token,
    Item,
    ItemRarity,
    ItemRefined,
    ItemWithLevel,
    HeroRemove,
    HeroGetTokens,
    HeroDuplicate,
}

public enum InteractionNodeRewardTarget
{
    /// <summary>The hero that took the option.</summary>
    Self,

    /// <summary>The one across the king from it.</summary>
    Opposite,
}

/// <summary>One gain or cost of an option. Each type reads only the fields it needs.</summary>
public sealed class InteractionNodeReward : IChecked
{
    public InteractionNodeRewardType Type;

    /// <summary>Gold, tokens or refine steps.</summary>
    public int Value;

    /// <summary>The least and the most gold.</summary>
    public List<int> ValueRange = [];

    /// <summary>A synergy's id.</summary>
    public string TokenType = "";
    public ItemData? ItemData;

    /// <summary>One item for each level that the hero may have.</summary>
    public List<ItemData> ItemDataRange = [];
    public InteractionNodeRewardTarget Target;
    public string ItemRarity = "";

    public void Check(ContentCheck check)
    {
        var missing = Type switch
        {
            InteractionNodeRewardType.GoldPool when ValueRange.Count == 0 => nameof(ValueRange),
            InteractionNodeRewardType.Token when TokenType == "" => nameof(TokenType),
            InteractionNodeRewardType.Item or InteractionNodeRewardType.ItemRefined when !ItemData.Exists() => nameof(ItemData),
            InteractionNodeRewardType.ItemWithLevel when ItemDataRange.Count == 0 => nameof(ItemDataRange),
            InteractionNodeRewardType.ItemRarity when ItemRarity == "" => nameof(ItemRarity),
            _ => null,
        };
        if (missing is not null)
        {
            check.Error($"A {Type} reward needs its {missing}.");
        }
    }
}
