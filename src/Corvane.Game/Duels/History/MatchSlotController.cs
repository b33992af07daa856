namespace Corvane.Game.Duels;

/// <summary>One finished run in the history: the turn it ended on, the date, a crown when won, and both parties.</summary>
public sealed class MatchSlotController : Component
{
    [Authored] public List<EndCombatHudHero> SlotPlayerHeroes = [];
    [Authored] public List<EndCombatHudHero> SlotEnemyHeroes = [];
    [Authored] public Label RoundText = null!;
    [Authored] public Label DateText = null!;

    [Authored] public Image CrownImage = null!;

    public void LoadData(DuelMatchCard match)
    {
        string colour = ColorManager.GetKeyHex(match.Victory ? "rare" : "unique");
        RoundText.Text = $"<color={colour}>{Texts.Get(DuelLevelIndicator.Key)} {match.Round}</color>";
        // The run keeps its time in UTC; the row, as a save slot does, shows the player's own day.
        DateText.Text = Texts.Date(Clock.ToLocal(match.Date));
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
