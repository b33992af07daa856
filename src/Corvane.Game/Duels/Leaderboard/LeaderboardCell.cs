/*
 * Fills one row of the board from either of two sources. A complete entry brings its own name,
 * picture and wins, while a bare id shows a loading text until the PlayerData routine has fetched
 * the name. Both ways pass through Begin, which resets the texts and their colours for a reused
 * cell. While enabled, the cell also listens for point updates and shows a gain beside the points
 * it was filled with.
 */
namespace Corvane.Game.Duels;

/// <summary>One row of the leaderboard: picture, name, points and place, and the victories behind them.</summary>
public sealed class LeaderboardCell : Component
{
    private const string LoadingName = "Loading...";

    [Authored] public Image? playerIcon;
    [Authored] public Label? playerName;
    [Authored] public Label? playerPoints;
    [Authored] public Label? playerRank;
    [Authored] public Image? playerBackground;
    [Authored] public Sprite? kingFaceTexture;

    /// <summary>The colour of a gain of points.</summary>
    [Authored] public Colour playerColor = new(0, 1, 0);

    [Authored] public Sprite? backgroundPlayer;
    [Authored] public Sprite? backgroundEnemy;
    [Authored] public int ActiveWins;
    [Authored] public int PassiveWins;

    private string steamID = "";
    private Routine? playerData;
    private long savedPoints;
    private string overrideNick = "";
    private Sprite? overrideIcon;

    public int TotalWins => ActiveWins + PassiveWins;

    public void SetUp(LeaderboardCellInfo info)
    {
        Begin(info.SteamID, info.Points, info.Rank);
        (savedPoints, overrideIcon, overrideNick, ActiveWins, PassiveWins) = (info.Points, info.OverrideIcon, info.OverrideNick, info.ActiveWins, info.PassiveWins);
        // Begin set the icon while overrideIcon still held the former entry's picture, so it is
        // set again now that this entry's is stored.
        SetIcon(kingFaceTexture);
        playerBackground.OrNull()?.Sprite = backgroundEnemy;
        // A lookup begun for the former entry would otherwise still write to playerName once its
        // fetch returned.
        StopRoutine(playerData);

        // An entry that brings its own name needs no lookup of the player's.
        if (overrideNick.Length > 0 && playerName.Exists())
        {
            playerName.Text = RichText.Escape(overrideNick);
        }

        // Must follow the assignment of the wins, as the victories label reads TotalWins.
        GetInChildren<LeaderboardCellVictories>(includeInactive: true)?.Refresh();
    }

    public void SetUp(string id, long points, int rank)
    {
        Begin(id, points, rank);
        StopRoutine(playerData);
        playerData = StartRoutine(PlayerData());
    }

    public void SetIcon(Sprite? picture) => playerIcon.OrNull()?.Sprite = overrideIcon ?? picture;

    public void UpdatePoints(int newPoints)
    {
        if (SceneObject.IsActive)
        {
            playerData = StartRoutine(PlayerData());
        }

        // With 120 saved and 150 on the server, the label reads "120 +30", the gain in
        // playerColor. savedPoints stays at 120, so a later update counts from there again.
        if (savedPoints < newPoints && playerPoints.Exists())
        {
            playerPoints.Text = $"{savedPoints} {ColorManager.Paint($"+{DuelServerComs.RankingPointsServer - savedPoints}", playerColor)}";
        }
    }

    protected override void Enabled() => DuelServerComs.OnPointsUpdate += UpdatePoints;

    protected override void Disabled() => DuelServerComs.OnPointsUpdate -= UpdatePoints;

    private void Begin(string id, long points, int rank)
    {
        steamID = id;
        SetIcon(kingFaceTexture);
        if (playerName.Exists())
        {
            (playerName.Text, playerName.Colour) = (LoadingName, Colour.White);
        }

        if (playerPoints.Exists())
        {
            (playerPoints.Text, playerPoints.Colour) = ($"{points}", Colour.White);
        }

        if (playerRank.Exists())
        {
            (playerRank.Text, playerRank.Colour) = (rank > 0 ? $"{rank}" : "-", Colour.White);
        }
    }

    private IEnumerator<Wait> PlayerData()
    {
        yield return Wait.For(DuelServerComs.FetchPlayerData(steamID));
        // When the player's data cannot be had, the name stays as it was.
        if (DuelServerComs.TryGetPlayerData(steamID, out string name, out _, out _) && playerName.Exists())
        {
            playerName.Text = RichText.Escape(overrideNick.Length > 0 ? overrideNick : DuelCardCheck.ShownName(name));
        }
    }
}
