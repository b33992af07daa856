/*
 * Measures the world boxes of a challenge's toast and a quest's pop-up against the shop's buttons,
 * each other and the map's sheet. Each test opens the shop, triggers the notices and waits for
 * them to move in before it measures or counts them.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>Where a challenge's toast stands in the shop while it bounces in.</summary>
public sealed class ShopToastPlacementTests : ShopTest
{
    [Fact]
    public void A_challenges_toast_leaves_every_button_of_the_shop_clear_at_the_height_of_its_bounce()
    {
        OpenShop("knight", "ranger", "cupid", "lich");
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        Seconds(0.4f);

        var toast = Assert.Single(World.FindAll<AchievementNotification>());
        var box = toast.Rect.WorldBounds;
        // A folded toast would have almost no area and pass the overlap check for nothing, so its
        // height is checked first.
        Assert.True(box.Height > 1, $"The toast is folded: {box}.");
        var covered = World.FindAll<Button>()
            .Where(button => button.SceneObject.IsActive && button.SceneObject != toast.SceneObject)
            .Where(button => box.Intersection(button.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(button => button.SceneObject.Path);
        Assert.Empty(covered);
        // Only the Min corner is held to the panel, with 0.01 to spare.
        Assert.True(SideToolTipManager.Instance.Rect.WorldBounds.Grown(0.01f).Contains(box.Min), "The toast sticks out of the side panel.");
    }

    /// <summary>A quest is often done in the shop, by a merge, and a challenge with it: the two slide in side by side.</summary>
    [Fact]
    public void A_quests_pop_up_leaves_the_shops_buttons_and_a_challenges_toast_clear_while_a_heros_page_is_open()
    {
        OpenShop("knight", "ranger", "cupid", "lich");
        Player.Click(Front);
        Seconds(0.5f);
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        World.Find<QuestPopUpManager>()!.Test();
        Seconds(1);

        var popUp = World.Find<QuestPopUpManager>()!.questPopUp;
        var box = popUp.Rect.WorldBounds;
        var toast = Assert.Single(World.FindAll<AchievementNotification>()).Rect.WorldBounds;
        var covered = World.FindAll<Button>()
            .Where(button => button.SceneObject.IsActive)
            .Where(button => box.Intersection(button.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(button => button.SceneObject.Path);
        Assert.Empty(covered);
        Assert.False(box.Overlaps(toast), $"The quest's pop-up, at {box}, lies over the challenge's toast at {toast}.");
        // The Max corner must lie within the screen, which fails while the pop-up is still partly
        // beyond that edge.
        Assert.True(Player.Find("Screen").Rect.WorldBounds.Grown(0.01f).Contains(box.Max), $"The quest's pop-up, at {box}, is not all in.");
    }

    /// <summary>The map's sheet leaves only narrow margins, so the notices wait for it to go, even those already showing.</summary>
    [Fact]
    public void A_challenges_toast_and_a_quests_pop_up_keep_off_the_maps_sheet_and_come_in_full_once_it_has_gone()
    {
        OpenShop("knight");
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        World.Find<QuestPopUpManager>()!.Test();
        Seconds(1);
        // Both notices must be showing first, or their absence under the map would prove nothing.
        Assert.Equal(2, Notices().Count);

        Player.Click("Screen/Continue");
        Frames(2);
        Assert.Empty(Notices());
        // A long wait with the map still open shows that the notices stay hidden and do not return
        // by themselves.
        Seconds(6);
        Assert.Empty(Notices());

        // As its back button does, which the run's first choice leaves out.
        Player.Find("Map").SetActive(false);
        Seconds(1);
        Assert.Equal(2, Notices().Count);
        // Being active is not enough: a toast whose unfolding was cut short could return flat, so
        // its vertical scale must be nearly full.
        Assert.All(World.FindAll<AchievementNotification>(), toast => Assert.True(toast.Transform.Scale.Y > 0.9f, "The toast came back folded."));
    }

    /// <summary>
    /// Counts active notices only, so one that is hidden but still exists is left out.
    /// </summary>
    private static List<SceneObject> Notices() =>
    [
        .. World.FindAll<AchievementNotification>().Select(toast => toast.SceneObject)
            .Concat(World.FindAll<QuestPopUp>().Select(popUp => popUp.SceneObject))
            .Where(notice => notice.IsActive),
    ];
}
