/*
 * Composes the title from two translated texts around the season number. It is written once at the
 * start, then again on each connection state or language change while enabled.
 */
namespace Corvane.Game.Duels;

/// <summary>The leaderboard's title: the season that the duel service announced.</summary>
public sealed class LeaderboardSeason : Component, IChecked
{
    [Authored] public Label text = null!;

    public void Check(ContentCheck check) => Array.ForEach(["DuelLeaderboard", "DuelLeaderboardPost"], check.NeedsText);

    protected override void Started() => Show(DuelServerComs.State);

    protected override void Enabled()
    {
        DuelServerComs.OnComsStateChange += Show;
        Texts.LanguageChanged += FollowLanguage;
    }

    protected override void Disabled()
    {
        DuelServerComs.OnComsStateChange -= Show;
        Texts.LanguageChanged -= FollowLanguage;
    }

    private void FollowLanguage() => Show(DuelServerComs.State);

    /// <summary>
    /// The state only serves to match the event's signature: the season is read from DuelServerComs
    /// at each call.
    /// </summary>
    private void Show(ConnectionState state) =>
        text.Text = $"{Texts.Get("DuelLeaderboard")} {DuelServerComs.CurrentSeason} {Texts.Get("DuelLeaderboardPost")}";
}
