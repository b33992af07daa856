namespace Corvane.Game.Duels;

/// <summary>One finished run in the history: the turn it ended on, the date, a crown when won, and both parties.</summary>
public sealed class MatchSlotController : Component
{
    [Authored] public List<EndCombatHudHero> SlotPlayerHeroes = [];
    [Authored] public List<EndCombatHudHero> SlotEnemyHeroes = [];
    [Authored] public Label RoundText = null!;
    [Authored] public Label DateText = null!;

    /// <summary>Writes the month before the day.</summary>
    [Authored] public bool ReversedDMY;

    [Authored] public Image CrownImage = null!;

    public void LoadData(DuelMatchCard match)
    {
        string colour = ColorManager.GetKeyHex(match.Victory ? "rare" : "unique");
        RoundText.Text = $"<color={colour}>{Texts.Get(DuelLevelIndicator.Key)} {match.Round}</color>";
        // The day the run ended as it was kept, in UTC, in figures alike in every language.
        var (day, month, year) = (match.Date.Day, match.Date.Month, match.Date.Year);
        DateText.Text = ReversedDMY ? FormattableString.Invariant($"{month}/{day}/{year}") : FormattableString.Invariant($"{day}/{month}/{year}");
        CrownImage.SceneObject.SetActive(match.Victory);
        Fill(SlotPlayerHeroes, match.PlayerHeroes);
        Fill(SlotEnemyHeroes, match.EnemyHeroes);
    }

    private static void Fill(List<EndCombatHudHero> slots, List<DuelHeroCard> cards)
    {
        for (int i = 0; i < cards.Count && i < slots.Count; i++)
        {
            slots[i].SetHeroDuel(cards[i].IsEmpty ? null : cards[i], i);
        }
    }
}
