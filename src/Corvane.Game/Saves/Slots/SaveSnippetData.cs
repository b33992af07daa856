using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>What a slot's card shows, kept so that the menu need not load the slot.</summary>
public sealed class SaveSnippetData
{
    public SaveSnippetData()
    {
    }

    /// <summary>Anything but an object gives a summary of zeroes, which shows as an empty slot.</summary>
    /// <summary>A summary as saves hold it. Its date is in ticks, which a date can hold.</summary>
    public static PieceShape Shape { get; } = PieceShape.Record(
        (nameof(Playtime), PieceShape.Whole(0, BrumelSaveManager.MostPlaytime)),
        (nameof(SaveDate), PieceShape.Whole(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)),
        (nameof(CompletedAchievements), PieceShape.Amount),
        (nameof(Progress), PieceShape.Amount),
        (nameof(CurrentZone), PieceShape.Amount));

    public SaveSnippetData(JToken? saved)
    {
        if (saved is JObject record)
        {
            Playtime = (long?)record[nameof(Playtime)] ?? 0;
            SaveDate = new DateTime((long?)record[nameof(SaveDate)] ?? 0);
            CompletedAchievements = (int?)record[nameof(CompletedAchievements)] ?? 0;
            Progress = (int?)record[nameof(Progress)] ?? 0;
            CurrentZone = (int?)record[nameof(CurrentZone)] ?? 0;
        }
    }

    /// <summary>In ticks of 100 ns.</summary>
    public long Playtime { get; init; }

    public DateTime SaveDate { get; init; }

    public int CompletedAchievements { get; init; }

    /// <summary>Crowns earned in all zones.</summary>
    public int Progress { get; init; }

    /// <summary>The number of zones beaten.</summary>
    public int CurrentZone { get; init; }

    public bool Is100Complete() => CompletedAchievements >= AchievementManager.AchievemntCount;

    public JObject Serialize() => new()
    {
        [nameof(Playtime)] = Playtime,
        [nameof(SaveDate)] = SaveDate.Ticks,
        [nameof(CompletedAchievements)] = CompletedAchievements,
        [nameof(Progress)] = Progress,
        [nameof(CurrentZone)] = CurrentZone,
    };

    public override string ToString() => SaveJson.Print(Serialize());
}
