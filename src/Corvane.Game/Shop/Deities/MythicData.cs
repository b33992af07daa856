using Newtonsoft.Json.Linq;

namespace Corvane.Game.Shop;

/// <summary>
/// The run's deities: how many may be active, which the player chose at the shrine, and whether the shrine will take a
/// new choice. Two mythic heroes allow one deity, four allow two, and the altar modifier one more.
/// </summary>
public static class MythicData
{
    public const string SaveKey = "MythicProgress";

    /// <summary>Every deity's index is below this.</summary>
    public const int MostDeities = 16;

    private static bool canSwap = true;

    public static event Action<List<int>>? OnSelectedDeitiesChanged;

    public static event Action<int>? OnTotalDeitiesChanged;

    public static event Action<bool>? OnChangeCanSwap;

    public static int TotalDeities { get; set; }

    /// <summary>The chosen deities, oldest first. It may hold more than are allowed; only the first of them are active.</summary>
    public static List<int> SelectedDeities { get; private set; } = [];

    public static bool FirstTierFreebie { get; set; } = true;

    public static bool SecondTierFreebie { get; set; } = true;

    /// <summary>Whether the shrine takes a new choice. Setting it always tells the listeners, changed or not.</summary>
    public static bool CanSwap
    {
        get => canSwap;
        set
        {
            canSwap = value;
            OnChangeCanSwap?.Invoke(value);
        }
    }

    /// <summary>What a saved record of the deities may hold.</summary>
    public static PieceShape Shape { get; } = PieceShape.Record(
        (nameof(TotalDeities), PieceShape.Whole(0, MostDeities)),
        (nameof(CanSwap), PieceShape.Flag),
        (nameof(FirstTierFreebie), PieceShape.Flag),
        (nameof(SecondTierFreebie), PieceShape.Flag),
        (nameof(SelectedDeities), PieceShape.ListOf(PieceShape.Whole(0, MostDeities - 1), MostDeities)));

    private static bool HasAltar => DifficultyManager.GetModifierStatus(DifficultyModifierOptions.DeityAltar);

    /// <summary>A new run: the shrine is armed, nothing is chosen, and only the altar allows a deity.</summary>
    public static void Reset()
    {
        TotalDeities = HasAltar ? 1 : 0;
        CanSwap = true;
        FirstTierFreebie = SecondTierFreebie = true;
        SelectedDeities = [];
    }

    /// <param name="synergyAmount">The deities that the mythic heroes allow, not how many heroes there are.</param>
    public static void UpdateTotalDeities(int synergyAmount)
    {
        TotalDeities = synergyAmount + (HasAltar ? 1 : 0);
        OnTotalDeitiesChanged?.Invoke(TotalDeities);
        if (synergyAmount == 1 && FirstTierFreebie)
        {
            FirstTierFreebie = false;
            CanSwap = true;
        }
        else if (synergyAmount == 2 && SecondTierFreebie)
        {
            SecondTierFreebie = false;
            CanSwap = true;
        }
    }

    public static List<int> GetActiveDeities() => SelectedDeities.GetRange(0, Math.Min(SelectedDeities.Count, TotalDeities));

    /// <summary>Stores a choice and disarms the shrine; refused while the shrine is not armed.</summary>
    public static void SetActiveDeities(List<int> newDeities)
    {
        if (!canSwap)
        {
            return;
        }

        CanSwap = false;
        SelectedDeities = [.. newDeities];
        OnSelectedDeitiesChanged?.Invoke(GetActiveDeities());
    }

    public static string GetSaveKey() => SaveKey;

    public static JObject GetSavableData() => new()
    {
        [nameof(TotalDeities)] = TotalDeities,
        [nameof(CanSwap)] = canSwap,
        [nameof(FirstTierFreebie)] = FirstTierFreebie,
        [nameof(SecondTierFreebie)] = SecondTierFreebie,
        [nameof(SelectedDeities)] = new JArray(SelectedDeities),
    };

    /// <summary>Reads a record that has passed <see cref="Shape"/>. A key that is missing keeps its value.</summary>
    public static void LoadSavableData(JObject saved)
    {
        TotalDeities = saved.GetValueOrDefault(nameof(TotalDeities), TotalDeities);
        if (saved[nameof(CanSwap)] is JValue { Type: JTokenType.Boolean } swap)
        {
            CanSwap = (bool)swap;
        }

        FirstTierFreebie = saved.GetValueOrDefault(nameof(FirstTierFreebie), FirstTierFreebie);
        SecondTierFreebie = saved.GetValueOrDefault(nameof(SecondTierFreebie), SecondTierFreebie);
        if (saved[nameof(SelectedDeities)] is JArray chosen)
        {
            SelectedDeities = [.. chosen.Select(index => (int)index)];
        }
    }

    public static void DEBUGPrint()
    {
        Log.Info("TotalDeities " + TotalDeities);
        Log.Info("CanSwap " + canSwap);
        Log.Info("SelectedDeities " + string.Concat(SelectedDeities.Select(index => index + " ")));
        Log.Info("FirstTierFreebie " + FirstTierFreebie);
        Log.Info("SecondTierFreebie " + SecondTierFreebie);
    }
}
