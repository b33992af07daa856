using System.Globalization;
using System.Text;

namespace Corvane.Game.Duels;

/// <summary>
/// The small details record of a leaderboard entry: key=value items joined by "@", packed four characters to an
/// integer, the first character in the lowest byte.
/// </summary>
public sealed class LeaderboardCellDetailInfo
{
    public string OverrideNick = "";
    public Sprite? OverrideIcon;
    public long OverrideScore;
    public int ActiveWins;
    public int PassiveWins;

    /// <summary>Reads the packed integers; unknown keys are left out and a number that does not parse is 0.</summary>
    public LeaderboardCellDetailInfo(IReadOnlyList<int> details)
    {
        foreach (string item in Unpack(details).Split('@', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = item.Split('=', 2);
            string value = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                case "nick":
                    OverrideNick = King()?.Name ?? "";
                    break;
                case "icon":
                    OverrideIcon = King()?.Icon;
                    break;
                case "realScore" or "score":
                    OverrideScore = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long score) ? score : 0;
                    break;
                case "aWins":
                    ActiveWins = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int active) ? active : 0;
                    break;
                case "pWins":
                    PassiveWins = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int passive) ? passive : 0;
                    break;
            }
        }
    }

    /// <summary>The text of the packed integers, without the zero bytes that pad the last one.</summary>
    public static string Unpack(IReadOnlyList<int> details)
    {
        var text = new StringBuilder();
        foreach (int packed in details)
        {
            for (int shift = 0; shift < 32; shift += 8)
            {
                char letter = (char)((packed >> shift) & 0xFF);
                if (letter != 0)
                {
                    text.Append(letter);
                }
            }
        }

        return text.ToString();
    }

    private static HeroDataRework? King() => HeroDataManager.Instance.OrNull()?.GetHeroByID(HeroDataRework.KingID);
}
