/*
 * Plays the Cyclops from the game's content to check how he finds and holds boulders, and how his
 * forge changes an item. The boulder tests place his shadow version in a fight whose spawner is
 * stopped, then lay rocks by hand and let time pass. The forge tests go through Forged, which
 * refines a sword fully before the fight starts and reports its values from before forging. They
 * then end the fight by a win or a save and compare.
 */
namespace Corvane.Game.Tests;

/// <summary>The Cyclops with his own content: his hands, his feet and his forge.</summary>
public sealed class CyclopsTests : ItemTest
{
    [Fact]
    public void A_boulder_picked_up_before_the_first_is_handed_over_stays_in_his_hands_and_none_is_lost()
    {
        var cyclops = ShadowCyclops(at: new Vector2(4, 0));
        Frames(2);

        // He may carry it, but not throw it away.
        cyclops.Require<SkillController>().Stop();
        // The rock lies exactly where he stands, so he has it in his hands within 0.3 seconds,
        // ahead of the one he would be given.
        var found = Rock(new Vector2(4, 0));
        Seconds(0.3f);
        var hands = cyclops.GetInChildren<CyclopsBoulderLoader>()!;
        Assert.Equal(found, hands.loadedBoulder);

        Seconds(1.5f);

        Assert.Equal(found, hands.loadedBoulder);
        // Inactive boulders are counted too, so a second one that was made and merely hidden would
        // be noticed.
        Assert.Single(World.FindAll<CyclopsBoulderController>(includeInactive: true));
    }

    [Fact]
    public void With_empty_hands_he_walks_past_a_spent_statue_to_a_boulder_he_can_lift()
    {
        var cyclops = ShadowCyclops(at: Vector2.Zero);
        var spent = Rock(new Vector2(-2, 0));
        // Being marked as grabbed rules this rock out although it is the nearer one, at 2 against
        // 5. The two lie on opposite sides, so the sign of his position tells which he chose.
        spent.IsGrabbed = true;
        Rock(new Vector2(5, 0));

        Seconds(0.8f);

        Assert.True(cyclops.Transform.Position.X > 0.3f, $"He went to {cyclops.Transform.Position}.");
    }

    [Fact]
    public void At_level_3_he_forges_an_item_at_the_most_refined_one_step_further_for_good_once_the_fight_is_won()
    {
        var sword = Forged(out int most, out _);
        Assert.Equal(most, sword.Refine);

        WinTheFight();

        // The extra step goes beyond the item's normal maximum. During the fight the refine level
        // still read as that maximum.
        Assert.Equal(most + 1, sword.Refine);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_fight_takes_the_forge_off_again_before_the_save()
    {
        var sword = Forged(out int most, out float unforged);
        // While the fight runs, the forge shows only as two more points of strength; the refine
        // level doesn't move until the win.
        Assert.Equal(unforged + 2f, Strength(sword));

        JustSaveButton.StaticSave();

        Assert.Equal((most, unforged), (sword.Refine, Strength(sword)));
    }

    /// <summary>
    /// Adds up only the flat part of the "ad" effects, which is where both refining and forging
    /// show.
    /// </summary>
    private static float Strength(ItemData item) => item.itemEffects.Where(effect => effect.Attribute.Key == "ad").Sum(effect => effect.Attribute.Value.Flat);

    /// <summary>
    /// The order matters: the sword is refined to its maximum and its strength read before
    /// StartFight, because the forge works once the fight has begun. Reading later would include
    /// the forge's bonus in the unforged value.
    /// </summary>
    private ItemData Forged(out int most, out float unforged)
    {
        NewRun("knight");
        var cyclops = Recruit("cyclops", level: 3);
        var sword = Give(cyclops, Item("broadsword"));
        most = sword.GetTotalMaxLevel();
        for (var step = 0; step < most; step++)
        {
            sword.Require<RefineController>().RefineItem(isLoad: false, reverse: false);
        }

        unforged = Strength(sword);
        StartFight();
        Frames(2);
        Assert.Equal(sword, cyclops.cyclopsItemUpgrade!.LastForgedItem);
        return sword;
    }

    private EntityController ShadowCyclops(Vector2 at)
    {
        NewRun();
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        // The shadow is spawned inactive at its place and then switched on, so it starts from
        // there.
        var shadow = World.SpawnInactive(HeroDataManager.Instance.GetHeroByID("cyclops")!.ShadowHeroTemplate!, at);
        shadow.SceneObject.SetActive(true);
        return shadow.Require<EntityController>();
    }

    private CyclopsBoulderController Rock(Vector2 at)
    {
        var rock = World.SpawnInactive(Content.Load<CyclopsBoulderController>("heroes/cyclops/rock"), at);
        rock.SceneObject.SetActive(true);
        return rock;
    }
}
