using Newtonsoft.Json.Linq;

namespace Corvane.Game.Run;

/// <summary>
/// The contest of the red and the blue god in Dreek. Each won fight goes to the god whose half saw more deaths; from
/// the third fight of the run on, each act has a leader, whose blessing fights for the party while the other's fights
/// against it. The contest lives across scenes; the component holds the blessings and saves the contest with the run.
/// </summary>
public sealed class DreekProgressController : Component, IBrumelSaveable
{
    /// <summary>How the contest writes a god.</summary>
    public const int None = -1, Neither = 0, Red = 1, Blue = 2;

    /// <summary>For trying things out: the current act's result, set at start-up when not -1.</summary>
    [Authored] public int debugScorecurrent = -1;
    [Authored] public int debugScoreprevious = -1;
    [Authored] public List<DreekBlessData> redSkills = [];
    [Authored] public List<DreekBlessData> blueSkills = [];

    public static DreekProgressController? Instance { get; private set; }

    /// <summary>Fights won by each god in the current act.</summary>
    public static int RedScore { get; private set; }
    public static int BlueScore { get; private set; }

    /// <summary>Each god's tally over the run: one up per win, one down per tie, never below 0.</summary>
    public static int RedScoreAccumulated { get; private set; }
    public static int BlueScoreAccumulated { get; private set; }
    public static int NeitherScoreAccumulated { get; private set; }

    /// <summary>No fight of the run has gone another way.</summary>
    public static bool RedScorePerfect { get; private set; }
    public static bool BlueScorePerfect { get; private set; }
    public static bool NeitherScorePerfect { get; private set; }

    /// <summary>Fights scored in the run, across acts.</summary>
    public static int NodesMoved { get; private set; }

    /// <summary>The current act's result and the previous act's.</summary>
    public static (int Current, int Previous) ScoreResult { get; set; } = (None, None);

    /// <summary>The result of the act that has just ended, until the shop has told it.</summary>
    public static int LastWin { get; set; } = None;

    public static bool currentRoundOver { get; private set; }

    /// <summary>The run has a contest set up.</summary>
    public static bool initialized { get; set; }

    public static int minNodes { get; } = 3;

    public static List<int> possibleRed { get; } = [];
    public static List<int> possibleBlue { get; } = [];
    public static (int Current, int Previous) selectedRed { get; private set; } = (None, None);
    public static (int Current, int Previous) selectedBlue { get; private set; } = (None, None);

    public static bool IsOverMinimum => NodesMoved >= minNodes;

    public static int RoundsToMin => minNodes - NodesMoved;

    private static int RedCount => Instance.OrNull()?.redSkills.Count ?? 0;
    private static int BlueCount => Instance.OrNull()?.blueSkills.Count ?? 0;

    public static void SetInitialized(bool value) => initialized = value;

    /// <summary>
    /// Starts the run's contest, unless it is under way. The first shop saves before its panel starts the contest, and
    /// a continued run takes its contest as started, so the draw is saved at once: otherwise a run left in that shop
    /// came back with no blessings for its first act.
    /// </summary>
    public static void SetUp()
    {
        if (initialized)
        {
            return;
        }

        ResetData();
        initialized = true;
        ResetPossible();
        selectedRed = (Draw(possibleRed), None);
        selectedBlue = (Draw(possibleBlue), None);
        BrumelSaveManager.SaveIfPresent();
    }

    public static void ResetData()
    {
        currentRoundOver = initialized = false;
        RedScore = BlueScore = RedScoreAccumulated = BlueScoreAccumulated = NeitherScoreAccumulated = NodesMoved = 0;
        RedScorePerfect = BlueScorePerfect = NeitherScorePerfect = true;
        ScoreResult = selectedRed = selectedBlue = (None, None);
        possibleRed.Clear();
        possibleBlue.Clear();
    }

    /// <summary>Refills both pools with every blessing but those of the acts in hand.</summary>
    public static void ResetPossible()
    {
        Refill(possibleRed, RedCount, selectedRed);
        Refill(possibleBlue, BlueCount, selectedBlue);
    }

    /// <summary>Records a won fight: <paramref name="winner"/> is red's points less blue's.</summary>
    public static void ScorePoint(int winner)
    {
        NodesMoved++;
        if (winner > 0)
        {
            RedScore++;
            RedScoreAccumulated++;
            BlueScorePerfect = NeitherScorePerfect = false;
        }
        else if (winner < 0)
        {
            BlueScore++;
            BlueScoreAccumulated++;
            RedScorePerfect = NeitherScorePerfect = false;
        }
        else
        {
            RedScore = Math.Max(0, RedScore - 1);
            BlueScore = Math.Max(0, BlueScore - 1);
            RedScoreAccumulated = Math.Max(0, RedScoreAccumulated - 1);
            BlueScoreAccumulated = Math.Max(0, BlueScoreAccumulated - 1);
            NeitherScoreAccumulated++;
            RedScorePerfect = BlueScorePerfect = false;
        }

        if (IsOverMinimum)
        {
            ScoreResult = (RedScore == BlueScore ? Neither : RedScore > BlueScore ? Red : Blue, ScoreResult.Previous);
        }
    }

    /// <summary>Moves the contest on to the next act: the act just ended keeps its result and blessings beside the new one's.</summary>
    public static void SetUpNext()
    {
        ScoreResult = (None, ScoreResult.Current);
        LastWin = ScoreResult.Previous;
        RedScore = BlueScore = 0;
        selectedRed = (selectedRed.Current, selectedRed.Current);
        selectedBlue = (selectedBlue.Current, selectedBlue.Current);
        if (possibleRed.Count == 0 || possibleBlue.Count == 0)
        {
            ResetPossible();
        }

        selectedRed = (Draw(possibleRed), selectedRed.Previous);
        selectedBlue = (Draw(possibleBlue), selectedBlue.Previous);
    }

    /// <summary>Current red, previous red, current blue, previous blue; null where an act has none.</summary>
    public static List<DreekBlessData?> GetDreekBlessDatas()
    {
        var reds = Instance.OrNull()?.redSkills ?? [];
        var blues = Instance.OrNull()?.blueSkills ?? [];
        return [Pick(reds, selectedRed.Current), Pick(reds, selectedRed.Previous), Pick(blues, selectedBlue.Current), Pick(blues, selectedBlue.Previous)];
    }

    public string GetKey() => nameof(DreekProgressController);

    // Saves made before Dreek opened have no contest in their runs, so a section may lack the piece.
    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (nameof(RedScore), PieceShape.Tally),
        (nameof(BlueScore), PieceShape.Tally),
        (nameof(RedScoreAccumulated), PieceShape.Tally),
        (nameof(BlueScoreAccumulated), PieceShape.Tally),
        (nameof(NeitherScoreAccumulated), PieceShape.Tally),
        (nameof(RedScorePerfect), PieceShape.Flag),
        (nameof(BlueScorePerfect), PieceShape.Flag),
        (nameof(NeitherScorePerfect), PieceShape.Flag),
        (nameof(NodesMoved), PieceShape.Tally),
        ("selectedRed1", PieceShape.Whole(None, int.MaxValue)),
        ("selectedRed2", PieceShape.Whole(None, int.MaxValue)),
        ("selectedBlue1", PieceShape.Whole(None, int.MaxValue)),
        ("selectedBlue2", PieceShape.Whole(None, int.MaxValue)),
        ("ScoreResult1", PieceShape.Whole(None, Blue)),
        ("ScoreResult2", PieceShape.Whole(None, Blue)),
        (nameof(currentRoundOver), PieceShape.Flag),
        (nameof(initialized), PieceShape.Flag),
        (nameof(possibleRed), PieceShape.ListOf(PieceShape.Amount)),
        (nameof(possibleBlue), PieceShape.ListOf(PieceShape.Amount)),
        (MythicData.SaveKey, MythicData.Shape));

    /// <summary>A missing key keeps its value, but a missing record means that this slot or mode has no run.</summary>
    public void SlotLoad()
    {
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        if (!record.HasValues)
        {
            ResetData();
            MythicData.Reset();
            LastWin = None;
            return;
        }

        if (record[MythicData.SaveKey] is JObject deities)
        {
            MythicData.LoadSavableData(deities);
        }

        RedScore = record.GetValueOrDefault(nameof(RedScore), RedScore);
        BlueScore = record.GetValueOrDefault(nameof(BlueScore), BlueScore);
        RedScoreAccumulated = record.GetValueOrDefault(nameof(RedScoreAccumulated), RedScoreAccumulated);
        BlueScoreAccumulated = record.GetValueOrDefault(nameof(BlueScoreAccumulated), BlueScoreAccumulated);
        NeitherScoreAccumulated = record.GetValueOrDefault(nameof(NeitherScoreAccumulated), NeitherScoreAccumulated);
        RedScorePerfect = record.GetValueOrDefault(nameof(RedScorePerfect), RedScorePerfect);
        BlueScorePerfect = record.GetValueOrDefault(nameof(BlueScorePerfect), BlueScorePerfect);
        NeitherScorePerfect = record.GetValueOrDefault(nameof(NeitherScorePerfect), NeitherScorePerfect);
        NodesMoved = record.GetValueOrDefault(nameof(NodesMoved), NodesMoved);
        selectedRed = (record.GetValueOrDefault("selectedRed1", selectedRed.Current), record.GetValueOrDefault("selectedRed2", selectedRed.Previous));
        selectedBlue = (record.GetValueOrDefault("selectedBlue1", selectedBlue.Current), record.GetValueOrDefault("selectedBlue2", selectedBlue.Previous));
        ScoreResult = (record.GetValueOrDefault("ScoreResult1", ScoreResult.Current), record.GetValueOrDefault("ScoreResult2", ScoreResult.Previous));
        currentRoundOver = record.GetValueOrDefault(nameof(currentRoundOver), currentRoundOver);
        initialized = record.GetValueOrDefault(nameof(initialized), initialized);
        LoadPool(record, nameof(possibleRed), possibleRed);
        LoadPool(record, nameof(possibleBlue), possibleBlue);
    }

    public JObject GetSavableDataLocalRun() => new()
    {
        [nameof(RedScore)] = RedScore,
        [nameof(BlueScore)] = BlueScore,
        [nameof(RedScoreAccumulated)] = RedScoreAccumulated,
        [nameof(BlueScoreAccumulated)] = BlueScoreAccumulated,
        [nameof(NeitherScoreAccumulated)] = NeitherScoreAccumulated,
        [nameof(RedScorePerfect)] = RedScorePerfect,
        [nameof(BlueScorePerfect)] = BlueScorePerfect,
        [nameof(NeitherScorePerfect)] = NeitherScorePerfect,
        [nameof(NodesMoved)] = NodesMoved,
        ["selectedRed1"] = selectedRed.Current,
        ["selectedRed2"] = selectedRed.Previous,
        ["selectedBlue1"] = selectedBlue.Current,
        ["selectedBlue2"] = selectedBlue.Previous,
        ["ScoreResult1"] = ScoreResult.Current,
        ["ScoreResult2"] = ScoreResult.Previous,
        [nameof(currentRoundOver)] = currentRoundOver,
        [nameof(initialized)] = initialized,
        [nameof(possibleRed)] = new JArray(possibleRed),
        [nameof(possibleBlue)] = new JArray(possibleBlue),
        [MythicData.SaveKey] = MythicData.GetSavableData(),
    };

    protected override void Created()
    {
        Instance = this;
        if (debugScorecurrent != None)
        {
            ScoreResult = (debugScorecurrent, debugScoreprevious);
            SetUp();
        }
    }

    private static int Draw(List<int> pool)
    {
        if (pool.Count == 0)
        {
            return 0;
        }

        int drawn = pool[Rng.Int(0, pool.Count)];
        pool.Remove(drawn);
        return drawn;
    }

    private static void Refill(List<int> pool, int count, (int Current, int Previous) selected)
    {
        for (int i = 0; i < count; i++)
        {
            pool.Add(i);
        }

        pool.Remove(selected.Current);
        pool.Remove(selected.Previous);
    }

    private static DreekBlessData? Pick(List<DreekBlessData> list, int index) => index == None || list.Count == 0 ? null : list.SafeIndex(index);

    private static void LoadPool(JObject record, string key, List<int> pool)
    {
        if (record[key] is JArray saved)
        {
            pool.Clear();
            pool.AddRange(saved.Values<int>());
        }
    }
}
