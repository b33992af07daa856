namespace Corvane.Game.Legacy.Saves;

/// <summary>The whole of the older campaign save.</summary>
public sealed class CampaignSaveData
{
    public ShopSaveData ShopSaveData { get; set; } = new();

    public List<CampaignZoneData> Zones { get; set; } = [];

    public Dictionary<string, int> AchievementProgress { get; set; } = [];
}

public sealed class ShopSaveData
{
    public bool FirstShop { get; set; } = true;
}

/// <summary>What the older campaign save kept of a zone.</summary>
public sealed class CampaignZoneData
{
    public string ZoneId { get; set; } = "";

    public int Crowns { get; set; }
}

public sealed class PleaseWork
{
    public string? Aux1 { get; set; }

    public string? Aux2 { get; set; }
}
