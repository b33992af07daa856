namespace Corvane.Game.Run;

/// <summary>One mystery event: a little story with an option for the king and for each hero that it has a part for.</summary>
public sealed class InteractionNodeDataRework : Asset, IChecked
{
    /// <summary>Saves and text keys use it.</summary>
    public string NodeName = "";
    public Colour NodeColor = Colour.White;
    public Sprite? Picture;

    /// <summary>Left out for an event that can happen anywhere.</summary>
    public ZoneId OnlyInZone;

    /// <summary>A hero gets the last one that fits, so they go from the general to the particular.</summary>
    public List<InteractionNodeTriggerRework> Triggers = [];

    public string TitleKey => $"InteractionTitle_{NodeName}";

    public string DescriptionKey => $"InteractionDesc_{NodeName}";

    public string OptionKey(InteractionNodeTriggerRework option) => $"InteractionOption_{NodeName}_{option.Trigger}";

    public string ConsequenceKey(InteractionNodeTriggerRework option) => $"InteractionConsequence_{NodeName}_{option.Trigger}";

    public IEnumerable<string> GetRewardTags() => Triggers.Select(option => option.Trigger);

    /// <summary>The king goes by his name alone; a hero by any of its tags.</summary>
    public InteractionNodeTriggerRework? OptionFor(HeroDataRework hero) =>
        Triggers.FindLast(option => hero.ID == HeroDataRework.KingID ? option.Trigger == hero.ID : hero.entityController.IsOfTag(option.Trigger));

    /// <summary>Takes over an event of the older text form. Its reward lines are kept for the designer, not applied.</summary>
    public void Load(InteractionNodeValues oldData)
    {
        NodeName = oldData.nodeName;
        NodeColor = Colour.TryFromHex(oldData.nodeColor, out var colour) ? colour : NodeColor;
        OnlyInZone = Enum.GetValues<ZoneId>().FirstOrDefault(zone => zone != ZoneId.Halloween && zone.ToString().ToLowerInvariant() == oldData.onlyInZone);
        Triggers.AddRange(oldData.Triggers.Select(old => new InteractionNodeTriggerRework { Trigger = old.trigger, RewardsOld = [.. old.rewards] }));
    }

    public void Check(ContentCheck check)
    {
        // The king's option is the one that has the focus first, so a press made without reading must cost nobody.
        if (Triggers.FirstOrDefault()?.Trigger != HeroDataRework.KingID)
        {
            check.Error($"'{NodeName}' needs the king's option first: an event cannot be declined, and his is the one chosen at first.");
        }
        else if (Triggers[0].Rewards.Exists(reward => reward.Type == InteractionNodeRewardType.HeroRemove))
        {
            check.Error($"'{NodeName}' has the king's option send a hero away, but his option must be the safe one.");
        }

        List<string> keys = [TitleKey, DescriptionKey, .. Triggers.Select(OptionKey), .. Triggers.Select(ConsequenceKey)];
        keys.ForEach(check.NeedsText);
    }
}
