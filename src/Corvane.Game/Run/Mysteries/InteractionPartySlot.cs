/*
 * Shows the hero at one party place, reread from the party on each Refresh, while the event's
 * controller decides who is dimmed and who is spotlit.
 */
namespace Corvane.Game.Run;

/// <summary>One member of the party, standing by during an event.</summary>
public sealed class InteractionPartySlot : Component
{
    /// <summary>
    /// In PartyData's numbering, not the order of the options.
    /// </summary>
    [Authored] public int slot;
    [Authored] public Image portrait = null!;
    [Authored] public Image badge = null!;

    /// <summary>A badge for each level.</summary>
    [Authored] public List<Sprite> tiers = [];
    [Authored] public SceneObject spotlight = null!;
    [Authored] public Colour deactivatedHeroColor = Colour.White;

    public void Refresh(bool isDimmed)
    {
        var hero = PartyData.Instance.GetHeroInPosition(slot);
        SceneObject.SetActive(hero.Exists());
        portrait.Sprite = hero.OrNull()?.Sprite;
        // Levels count from 1, so level 3 asks for index 2; an empty place counts as level 1.
        badge.Sprite = tiers.SafeIndex((hero.OrNull()?.level ?? 1) - 1);
        portrait.Colour = badge.Colour = isDimmed ? deactivatedHeroColor : Colour.White;
    }

    public void Highlight(bool isChosen) => spotlight.SetActive(isChosen);
}
