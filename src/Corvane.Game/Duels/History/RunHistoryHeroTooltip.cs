namespace Corvane.Game.Duels;

/// <summary>
/// Shows the tooltip of the hero in a history row's portrait as he stood in that run, at his level and with his items:
/// the catalogue's record alone described a hero of the first level, whose later skills were not yet his.
/// </summary>
public sealed class RunHistoryHeroTooltip : Component, IPointerEnter, IPointerExit
{
    /// <summary>Made at the first hover from the portrait's card, and kept under the portrait while the row lasts.</summary>
    private HeroDataRework? asInThatRun;
    private DuelHeroCard? madeFrom;
    private Routine? showing;

    public void OnPointerEnter(PointerEvent pointer)
    {
        var portrait = GetInParents<EndCombatHudHero>();
        if (!TooltipManager.Instance.Exists() || portrait.OrNull()?.heroData is not { } template)
        {
            return;
        }

        if (portrait!.DuelCard is not { } card)
        {
            TooltipManager.Instance.SetHeroRework(template, null, false);
            return;
        }

        if (asInThatRun.Exists() && madeFrom == card)
        {
            TooltipManager.Instance.SetHeroRework(asInThatRun, null, false);
            return;
        }

        asInThatRun.OrNull()?.SceneObject.Destroy();
        (asInThatRun, madeFrom) = (Rebuild(template, card), card);
        StopRoutine(showing);
        showing = StartRoutine(ShowOnceStarted(asInThatRun));
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        StopRoutine(showing);
        if (TooltipManager.Instance.Exists())
        {
            TooltipManager.Instance.End();
        }
    }

    /// <summary>Set quietly, as a save is read back: the copy must count for no quest or achievement.</summary>
    private HeroDataRework Rebuild(HeroDataRework template, DuelHeroCard card)
    {
        var hero = World.Spawn(template, SceneObject);
        hero.SetLevelLoad(new SaveHeroData { ID = card.ID, Level = card.Level, Tokens = card.XP });
        foreach (var (slot, item) in DuelSpawner.Resolve(card).Index())
        {
            if (slot < HeroDataRework.ItemSlots && item.Exists())
            {
                hero.Items[slot] = World.Spawn(item, hero.SceneObject);
            }
        }

        return hero;
    }

    /// <summary>A new record takes its level's numbers in its first frame; its items' own effects go on top of them.</summary>
    private IEnumerator<Wait> ShowOnceStarted(HeroDataRework hero)
    {
        yield return Wait.Frame;
        foreach (var item in hero.EquippedItems)
        {
            item.EquipSoloEffects(hero.entityController, unequip: false);
        }

        if (TooltipManager.Instance.Exists())
        {
            TooltipManager.Instance.SetHeroRework(hero, null, false);
        }
    }
}
