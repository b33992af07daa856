/*
 * Shows one row per achievement under a title that counts the completed ones. UpdateList rebuilds
 * the rows from AchievementManager and hands them to SetupOrder, which sorts them, moves them in
 * the scene and links them for navigation. Opening the screen again refreshes only the title here,
 * and each cell refreshes itself, so a newly completed row keeps its place until the order is set
 * up again.
 */
namespace Corvane.Game.Progression;

/// <summary>The achievements screen. Its rows are made and put in order once, when it first opens.</summary>
public sealed class AchievementList : Component, IChecked
{
    private const string TitleKey = "Challenges";

    /// <summary>
    /// Earlier tags weigh more: InDisplayOrder reads a record's tags as a binary number with the
    /// first tag as the highest bit. With 34 tags, "start" is worth 2^33, more than all later ones
    /// together, and "maw" 1. Records that share their earliest tag are told apart by the next, and
    /// one without a listed tag scores 0. The sum is a long, which has room for 63 tags.
    /// </summary>
    private static readonly string[] TagOrder =
    [
        "start", "upgrade", "elite", "combat", "tutorial", "challenge", "level", "lore", "equip", "captainlore1", "captainlore2", "shop",
        "boss1", "boss2", "boss3", "boss4", "boss5", "synergy", "hero", "thebard", "pickpocket", "ipdrasil", "wagon", "parade", "robbery",
        "sculpturefestival", "fishingepisode", "ropebridge", "riskescort", "cursedportal", "academy", "pet", "king", "maw",
    ];

    [Authored] public ScrollView scrollRect = null!;
    [Authored] public Button continueButton = null!;
    [Authored] public AchievementCell achievementCell = null!;
    [Authored] public Label title = null!;

    /// <summary>From the top down.</summary>
    public List<AchievementCell> achievements { get; private set; } = [];

    /// <summary>Open ones first, then by their earliest tag in the list, then the newest first.</summary>
    public static IEnumerable<AchievementData> InDisplayOrder(IEnumerable<AchievementData> records) => records
        .OrderBy(record => record.Completed)
        .ThenByDescending(record => TagOrder.Aggregate(0L, (bits, tag) => (bits << 1) + (record.Tags.Contains(tag) ? 1 : 0)))
        .ThenByDescending(record => record.Index);

    public void UpdateTitle() =>
        title.Text = $"{Texts.Get(TitleKey)} [{AchievementManager.GetCompleteCount()}/{AchievementManager.GetAchievementCount()}]";

    public void UpdateList()
    {
        UpdateTitle();
        achievements.ForEach(cell => cell.SceneObject.Destroy());
        achievements = AchievementManager.GetAllAchievements().ConvertAll(AddRow);
        SetupOrder();
    }

    /// <summary>Puts the rows in display order, from the top down, and joins them up for the pad and the keys.</summary>
    public void SetupOrder()
    {
        // Needs rows that have been through SetUp, which gives them their data, and a different
        // record in each, since a repeated key throws.
        var rows = achievements.ToDictionary(cell => cell.data!);
        achievements = [.. InDisplayOrder(rows.Keys).Select(record => rows[record])];
        // Places are given from 0 upwards, so a row already placed is not pushed along by a later
        // one.
        foreach (var (place, cell) in achievements.Index())
        {
            cell.SceneObject.SiblingIndex = place;
        }

        Connect(achievements.ConvertAll(cell => cell.Require<Selectable>()));
    }

    public void Check(ContentCheck check) => check.NeedsText(TitleKey);

    protected override void Enabled() => UpdateTitle();

    protected override void Started() => UpdateList();

    private AchievementCell AddRow(AchievementData record)
    {
        var cell = World.Spawn(achievementCell, scrollRect.Content.SceneObject);
        cell.SetUp(record);
        return cell;
    }

    private void Connect(List<Selectable> rows)
    {
        foreach (var (i, row) in rows.Index())
        {
            row.Navigation = Navigation.Explicit;
            // An index outside the list yields null, so the first row's Up and the last row's Down
            // lead to the continue button.
            row.Up = rows.ElementAtOrDefault(i - 1) ?? continueButton;
            row.Down = rows.ElementAtOrDefault(i + 1) ?? continueButton;
            (row.Left, row.Right) = (rows[0], continueButton);
        }

        // Without rows the loop is skipped and both of the button's links become null.
        continueButton.Navigation = Navigation.Explicit;
        (continueButton.Up, continueButton.Down) = (rows.FirstOrDefault(), rows.LastOrDefault());
    }
}
