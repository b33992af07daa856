using System.Globalization;

namespace Corvane.Game.Screens;

/// <summary>A cell that also lists the stats of a hero, a pet or an item. Stats without an icon are left out.</summary>
public sealed class TooltipCellHero : TooltipCell
{
    private const float LeastHealth = 5;
    private const float DuelHealthFactor = 1.5f;

    [Authored] public Label statTemplate = null!;

    /// <summary>The parent of the stat rows.</summary>
    [Authored] public SceneObject statusList = null!;

    /// <summary>Pets get no extra health in duels.</summary>
    [Authored] public bool IsPet;

    private readonly List<SceneObject> listOfStatus = [];

    /// <summary>Each line, with the name that follows it in the side panel, where there is room for one.</summary>
    private readonly List<(string Line, string Name)> statsText = [];

    protected override bool HasContent => base.HasContent || listOfStatus.Count > 0;

    /// <param name="baseHealth">The hit points that the unit has before its "hp" attribute.</param>
    public void SetupStatusValues(AttributeController? attributeController, float baseHealth = 0)
    {
        if (attributeController.Exists())
        {
            statsText.InsertRange(0,
                from stat in WithHealth(StatsOf(attributeController), baseHealth)
                let icon = TooltipManager.GetStatIcon(stat.Key)
                let amount = Amount(stat.Key, stat.Value)
                where icon != "" && amount != ""
                select (icon + ColorManager.Paint(amount, stat.Key), TooltipManager.GetStatName(stat.Key)));
        }
    }

    public void SetupStatusValues(ItemData? item)
    {
        foreach (var effect in item.OrNull()?.itemEffects ?? [])
        {
            var (key, value) = (effect.Attribute.Key, effect.Attribute.Value);
            var icon = TooltipManager.GetStatIcon(key);
            var party = effect.Group == ItemGroupType.Party ? $" {Texts.Get("(PARTY)")}" : "";
            string[] amounts = [Signed(value.Flat, 1), $"{Signed(value.Mult, 0)}%"];
            foreach (var amount in amounts.Where(amount => icon != "" && amount is not ("0" or "0%")))
            {
                statsText.Add((Condition(effect.Restrictions) + icon + ColorManager.Paint($"{amount} {TooltipManager.GetStatName(key)}", key) + party, ""));
            }
        }
    }

    /// <summary>Lists the stats in the cell and in the side panel.</summary>
    public void SetupStatusInTooltip()
    {
        ClenUpStatus();
        foreach (var (line, _) in statsText)
        {
            var row = World.Spawn(statTemplate, statusList);
            row.Text = line;
            listOfStatus.Add(row.SceneObject);
        }

        statusList.SetActive(listOfStatus.Count > 0);
        UpdateVisibility();
        SendToPanel(SideToolTipType.ATRIBUTES);
    }

    /// <summary>
    /// A box that shows stats and no text, such as the king's or a plain item's, is made as wide as its stats, whether
    /// they stand in a grid or one under another: at the width of a box of text it would reach over whatever stands
    /// beside what it explains.
    /// </summary>
    public void FitToStats()
    {
        if (base.HasContent || listOfStatus.Count == 0 || statusList.Get<LayoutGroup>() is not { } stats)
        {
            return;
        }

        var padding = Get<LayoutGroup>()?.Padding.X ?? 0;
        Rect.Size = new Vector2(stats.ContentSize(0) + (2 * padding), Rect.Size.Y);
    }

    /// <summary>Lists the stats under the side panel's pets only.</summary>
    public void SetupStatusInTooltipPets() => SendToPanel(SideToolTipType.PETS);

    public void ClenUpStatus()
    {
        listOfStatus.ForEach(row => row.Destroy());
        listOfStatus.Clear();
    }

    private static IEnumerable<KeyValuePair<string, AttributeValue>> WithHealth(Dictionary<string, AttributeValue> stats, float baseHealth)
    {
        stats.Remove(AttributeConstants.MaxHealth, out var bonus);
        return stats.Prepend(new(AttributeConstants.MaxHealth, bonus + new AttributeValue(baseHealth, 0)));
    }

    private static string Signed(float value, int decimals) =>
        Math.Round((decimal)value, decimals, MidpointRounding.ToEven).ToString("+0.#;-0.#;0", Texts.Numbers);

    /// <summary>A share of no strength or magic is nothing, so it is not listed.</summary>
    private static string Amount(string key, AttributeValue value) =>
        value.Flat != 0 ? TooltipValueMarkup.Floor(key == AttributeConstants.MaxHealth ? MathF.Max(LeastHealth, value.Value) : value.Value, 1)
        : value.Mult != 0 && key is not (AttributeConstants.AttackDamage or AttributeConstants.MagicDamage) ? $"{TooltipValueMarkup.Floor(value.Mult, 0)}%"
        : "";

    private static string Condition(List<string> restrictions)
    {
        if (restrictions is [])
        {
            return "";
        }

        var lead = restrictions[0] is "front" or "back" or "left" or "right" ? Texts.Get("OnPosition") : Texts.Get("OnSynergy");
        return $"{lead} {string.Join($" {Texts.Get("OnEither")} ", restrictions.Select(tag => ColorManager.Paint(NameOf(tag), tag)))} ";

        static string NameOf(string tag) =>
            SynergyManager.Instance.OrNull()?.GetSynergyByID(tag)?.GetTranslatedName() ?? Texts.Get(tag);
    }

    /// <summary>A unit that was never brought to life is shown as it would start.</summary>
    private Dictionary<string, AttributeValue> StatsOf(AttributeController unit)
    {
        Dictionary<string, AttributeValue> stats = new(unit.GetAttributeValues());
        if (unit.Initialized)
        {
            return stats;
        }

        unit.GetStartingKeyValues().ForEach(pair => stats[pair.Key] = stats.GetValueOrDefault(pair.Key) + pair.Value);
        if (DuelProgressManager.IsGameModeDuel && !IsPet && stats.TryGetValue(AttributeConstants.MaxHealth, out var health))
        {
            stats[AttributeConstants.MaxHealth] = new AttributeValue(health.Value * DuelHealthFactor, 0);
        }

        return stats;
    }

    private void SendToPanel(SideToolTipType destination) =>
        statsText.ForEach(stat => SideToolTipManager.CreateTextCell($"{stat.Line} {stat.Name}".TrimEnd(), destination));
}
