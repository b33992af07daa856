using System.Text.RegularExpressions;

namespace Corvane.Game.Duels;

/// <summary>The victories of a leaderboard row, whose tooltip splits them into active and passive wins.</summary>
public sealed partial class LeaderboardCellVictories : Component, IPointerEnter, IPointerDown, IPointerExit, ITooltipHaver
{
    [Authored] public LeaderboardCell leaderboardCell = null!;
    [Authored] public Label textDisplay = null!;
    [Authored, TextKey] public string textKey = "leaderboard_victory_counter";

    /// <summary>The tooltip's text with its placeholders filled, in order, by the active and then the passive wins.</summary>
    public static string Fill(string text, int activeWins, int passiveWins)
    {
        int[] values = [activeWins, passiveWins];
        int index = 0;
        return Placeholder().Replace(text.Replace("\r", ""), _ => $"{values[Math.Min(index++, values.Length - 1)]}");
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        AudioMenuOpener.Play(SoundType.Hover);
        Build();
    }

    public void OnPointerDown(PointerEvent pointer) => HideTooltip();

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        Build();
    }

    public void HideTooltip() => TooltipManager.Instance.OrNull()?.End();

    /// <summary>Shows the cell's wins again, after it was filled with another entry.</summary>
    public void Refresh() => textDisplay.Text = $"{leaderboardCell.TotalWins}";

    protected override void Started() => Refresh();

    [GeneratedRegex(@"\([^(]+\)({[^{]+})+|{[^{]+}|\([^(]+\)", RegexOptions.Multiline)]
    private static partial Regex Placeholder();

    private void Build() =>
        TooltipManager.Instance.OrNull()?.SetUp(Fill(Texts.Get(textKey), leaderboardCell.ActiveWins, leaderboardCell.PassiveWins), "", "", "");
}
