namespace Corvane.Game.Duels;

/// <summary>
/// The leaderboard panel: the season's best players, one cell each, and the player's own cell below them, fetched from
/// the duel service when the panel opens and again every minute while it stays open. An answer that cannot be taken
/// leaves the board empty with a message saying so, unless a page came before: that page stays, with a line saying
/// that it could not be refreshed.
/// </summary>
public sealed class LeaderboardController : Component, IChecked
{
    private const float RefreshSeconds = 60;
    private const string LoadingKey = "DuelLeaderboardLoading";
    private const string EmptyKey = "DuelLeaderboardEmpty";
    private const string UnavailableKey = "DuelLeaderboardUnavailable";
    private const string StaleKey = "DuelLeaderboardStale";

    [Authored] public LeaderboardType leaderboardType;
    [Authored] public List<LeaderboardCell> cells = [];
    [Authored] public LeaderboardCell? playerSoloCell;

    /// <summary>Says that the board is on its way, empty, or could not be had.</summary>
    [Authored] public Label? messageText;

    /// <summary>Says that the page shown is the one from before, as the last refresh failed.</summary>
    [Authored] public Label? staleText;

    private Routine? fetching;

    /// <summary>The last page taken; none before the first.</summary>
    private LeaderboardReply? page;

    public static string GetLeaderboardName(LeaderboardType type) => type switch
    {
        LeaderboardType.Current => "currentLeaderboard",
        LeaderboardType.Weekly => "weeklyLeaderboard",
        _ => throw new NotImplementedException($"There is no leaderboard of the type {type}."),
    };

    /// <summary>How another player's name shows: the name he chose, or the rival's when names are hidden or his was reported.</summary>
    public static string ShownName(LeaderboardLine line) =>
        line.IsPlayer ? DuelCardCheck.ShownName(AccountManager.PlayerName)
        : DuelPlayerDisplay.NamesHidden || line.Name.Length == 0 ? Texts.Get("DuelBannedName")
        : DuelCardCheck.ShownName(line.Name);

    public void Check(ContentCheck check) => Array.ForEach([LoadingKey, EmptyKey, UnavailableKey, StaleKey, "DuelBannedName"], check.NeedsText);

    /// <summary>Fetches the board again; what is shown stays until the answer comes.</summary>
    public void ForceReload()
    {
        StopRoutine(fetching);
        if (page is null)
        {
            Show(null, LoadingKey);
        }

        fetching = StartRoutine(Fetch());
    }

    protected override void Enabled() => ForceReload();

    protected override void Started() => StartRoutine(RefreshCycle());

    private IEnumerator<Wait> RefreshCycle()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            ForceReload();
        }
    }

    private IEnumerator<Wait> Fetch()
    {
        var fetch = new DuelServerComs.LeaderboardFetch();
        yield return Wait.For(DuelServerComs.FetchLeaderboard(cells.Count, fetch));
        bool isStale = fetch.Reply is null && page is not null;
        page = fetch.Reply ?? page;
        Show(page, page is null ? UnavailableKey : page.Entries.Count == 0 ? EmptyKey : null, isStale);
    }

    private void Show(LeaderboardReply? reply, string? messageKey, bool isStale = false)
    {
        IReadOnlyList<LeaderboardLine> lines = reply?.Entries ?? [];
        for (int index = 0; index < cells.Count; index++)
        {
            Fill(cells[index], index < lines.Count ? lines[index] : null);
        }

        if (playerSoloCell.Exists())
        {
            Fill(playerSoloCell, reply?.Player);
        }

        if (messageText.Exists())
        {
            // By its key, the message follows a change of language.
            messageText.Key = messageKey;
            messageText.SceneObject.SetActive(messageKey is not null);
        }

        if (staleText.Exists())
        {
            staleText.SceneObject.SetActive(isStale);
        }
    }

    private static void Fill(LeaderboardCell cell, LeaderboardLine? line)
    {
        cell.SceneObject.SetActive(line is not null);
        if (line is null)
        {
            return;
        }

        cell.SetUp(new LeaderboardCellInfo
        {
            Points = line.Points,
            Rank = line.Place,
            ActiveWins = line.Wins,
            OverrideNick = ShownName(line),
            OverrideIcon = SkinManager.GetIcon(line.Icon).Image,
        });
        if (line.IsPlayer)
        {
            cell.playerBackground.OrNull()?.Sprite = cell.backgroundPlayer;
        }
    }
}
