/*
 * Keeps the difficulty as a number on the instance and the modifiers in a static table, and moves
 * both in and out of the save record. SlotLoad or LegacyLoad fills them; the static setters change
 * them and, once FirstLoad has run, save through SaveChange. Readers go through GetDifficulty and
 * GetModifierStatus. The tutorial's rule is applied to the difficulty on reading, but to the flags
 * on loading.
 */
namespace Corvane.Game.Run;

/// <summary>The run's difficulty and modifiers. The tutorial is always easy, with every modifier off.</summary>
public sealed class DifficultyManager : MonoSingleton<DifficultyManager>, IBrumelSaveable
{
    private const string DifficultyKey = "Difficulty";

    private int difficulty;

    /// <summary>The last one chosen, which a slot or mode without a record starts with.</summary>
    private int previousDifficulty = (int)DifficultyOptions.Normal;

    public static Dictionary<DifficultyModifierOptions, bool> Modifiers { get; } = [];

    /// <summary>From the first load on, every change saves.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>Raised when a flag is set, and when a run's flags are loaded.</summary>
    public static event Action? OnModifiersChange;

    private static bool IsTutorial => BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial;

    /// <summary>
    /// Only Normal and Hard pass the pattern. A missing instance, Easy and Personalized (3) come
    /// out as Easy, so the result is 0 to 2 and can index a list of three.
    /// </summary>
    public static DifficultyOptions GetDifficultyEnum() =>
        (DifficultyOptions?)Instance.OrNull()?.GetDifficulty() is (DifficultyOptions.Normal or DifficultyOptions.Hard) and { } chosen ? chosen : DifficultyOptions.Easy;

    public static void SetDifficultyEnum(DifficultyOptions value)
    {
        Instance.difficulty = (int)value;
        // Read back through GetDifficulty, so in the tutorial the remembered value is 0 whatever
        // was passed in.
        Instance.previousDifficulty = Instance.GetDifficulty();
        SaveChange();
    }

    /// <summary>
    /// Numbers outside 0 to 2 are named Personalized: 3 and -1 both give that, where a plain cast
    /// of -1 would print the number.
    /// </summary>
    public static string IntToDifficulty(int value) => (value is >= 0 and <= 2 ? (DifficultyOptions)value : DifficultyOptions.Personalized).ToString();

    public static string GetCurrentDifficultString() => IntToDifficulty(Instance.GetDifficulty());

    public static bool GetModifierStatus(DifficultyModifierOptions modifier)
    {
        // A missing flag leaves isOn false, so the caller gets "off" and a logged warning instead
        // of an exception.
        if (!Modifiers.TryGetValue(modifier, out var isOn))
        {
            Log.Warning($"MODIFIER NOT FOUND: {modifier}");
        }

        return isOn;
    }

    public static void SetModifierStatus(DifficultyModifierOptions modifier, bool value)
    {
        // Stored before the event, so that a listener who calls GetModifierStatus reads the new
        // value.
        Modifiers[modifier] = value;
        OnModifiersChange?.Invoke();
        SaveChange();
    }

    public int GetDifficulty() => IsTutorial ? 0 : difficulty;

    /// <summary>Does not save.</summary>
    public void SetDifficulty(int value) => difficulty = value;

    public void SetEasy() => SetDifficultyEnum(DifficultyOptions.Easy);

    public void SetNormal() => SetDifficultyEnum(DifficultyOptions.Normal);

    public void SetHard() => SetDifficultyEnum(DifficultyOptions.Hard);

    public string GetKey() => nameof(DifficultyManager);

    /// <summary>Older releases kept these as preferences. Only the difficulty is carried over.</summary>
    public void LegacyLoad()
    {
        difficulty = Preferences.GetInt(DifficultyKey, previousDifficulty);
        if (difficulty is < 0 or > (int)DifficultyOptions.Personalized)
        {
            Log.Warning($"The previous release's difficulty {difficulty} is none of the game's; {(DifficultyOptions)previousDifficulty} is taken in its place.");
            difficulty = previousDifficulty;
        }

        previousDifficulty = GetDifficulty();
        Preferences.DeleteKey(DifficultyKey);
        foreach (var modifier in Enum.GetValues<DifficultyModifierOptions>())
        {
            // TryAdd fills gaps with off and keeps a flag already in the table; the old preference
            // is deleted without being read.
            Modifiers.TryAdd(modifier, false);
            Preferences.DeleteKey(modifier.ToString());
        }
    }

    public void FirstLoad()
    {
        SlotLoad();
        // Set after the load, so that a listener who changes a modifier during it does not trigger
        // a save.
        Initialized = true;
    }

    public void SlotLoad()
    {
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        // Without a saved number the difficulty is previousDifficulty; one out of range is pulled
        // to the nearer end, so 7 becomes 3.
        difficulty = Math.Clamp(record.GetValueOrDefault(DifficultyKey, previousDifficulty), 0, (int)DifficultyOptions.Personalized);
        var saved = record.GetValueOrDefault<List<ModifierSave?>>(nameof(Modifiers), []);
        foreach (var modifier in Enum.GetValues<DifficultyModifierOptions>())
        {
            // The last entry for a modifier wins, null entries are passed over, and a modifier
            // without an entry is off. Writing to the table directly avoids an event and a save
            // for each flag.
            Modifiers[modifier] = !IsTutorial && saved.FindLast(entry => entry?.Key == modifier) is { Value: true };
        }

        OnModifiersChange?.Invoke();
    }

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    /// <summary>
    /// Describes the record that GetSavableDataLocalRun writes, so a key added there belongs here
    /// too. Other pieces have no shape.
    /// </summary>
    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (DifficultyKey, PieceShape.Whole(0, (int)DifficultyOptions.Personalized)),
        ("PreviousDifficulty", PieceShape.Whole(0, (int)DifficultyOptions.Personalized)),
        (nameof(Modifiers), PieceShape.ListOf(PieceShape.Record(
            (nameof(ModifierSave.Key), PieceShape.Member<DifficultyModifierOptions>()),
            (nameof(ModifierSave.Value), PieceShape.Flag)).OrNull(), 256)));

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new()
    {
        [DifficultyKey] = GetDifficulty(),
        ["PreviousDifficulty"] = previousDifficulty,
        [nameof(Modifiers)] = JArray.FromObject(Modifiers.Select(entry => new ModifierSave { Key = entry.Key, Value = entry.Value })),
    };

    private static void SaveChange()
    {
        if (Initialized)
        {
            BrumelSaveManager.SaveIfPresent();
        }
    }

    /// <summary>Read through its properties rather than a constructor, so that nothing saved for one leaves its default.</summary>
    private sealed record ModifierSave
    {
        public DifficultyModifierOptions Key { get; init; }

        public bool Value { get; init; }
    }
}
