/*
 * Fills the entries afresh each time the panel is enabled, so a change made while it stays open
 * shows only at the next opening. Enabled walks the party positions and hands each hero it finds
 * to Show, then fills the king's entry from the sprite his body has at that moment.
 */
namespace Corvane.Game.Screens;

/// <summary>Shows the party and its items under the options of a paused fight.</summary>
public sealed class PauseMenuHeroPanel : Component
{
    /// <summary>The four positions, then the king. An entry's first image is its portrait.</summary>
    [Authored] public List<SceneObject> heroList = [];

    protected override void Enabled()
    {
        var king = KingController.Instance;
        if (!king.Exists())
        {
            SceneObject.SetActive(false);
            return;
        }

        for (var position = 0; position < PartyData.HeroSlots; position++)
        {
            var hero = PartyData.Instance.GetHeroInPosition(position);
            // The entry of an empty position is hidden, and one filled since the last opening
            // comes back.
            heroList[position].SetActive(hero.Exists());
            if (hero.Exists())
            {
                Show(heroList[position], hero, position);
            }
        }

        heroList[PartyData.KingSlot].SetActive(true);
        heroList[PartyData.KingSlot].GetInChildren<Image>()!.Sprite = king.RequirePlugged<GraphicsContainer>().BodySpriteRenderer.Sprite;
    }

    private static void Show(SceneObject entry, HeroDataRework hero, int position)
    {
        entry.GetInChildren<Image>()!.Sprite = hero.GetSprite(position, hero.level);
        foreach (var (slot, widget) in entry.GetAllInChildren<EndCombatHudHeroItem>().Index())
        {
            // Slot 0 is open at every level, the others from LevelForAllSlots up; a closed one
            // gets null in place of an item.
            var isOpen = slot == 0 || hero.level >= HeroDataRework.LevelForAllSlots;
            widget.SetItemData(isOpen ? hero.GetItemInIndex(slot) : null, hero, isOpen);
        }
    }
}
