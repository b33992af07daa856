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
        Assert.True(box.Height > 1, $"The toast is folded: {box}.");
        var covered = World.FindAll<Button>()
            .Where(button => button.SceneObject.IsActive && button.SceneObject != toast.SceneObject)
            .Where(button => box.Intersection(button.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(button => button.SceneObject.Path);
        Assert.Empty(covered);
        Assert.True(SideToolTipManager.Instance.Rect.WorldBounds.Grown(0.01f).Contains(box.Min), "The toast sticks out of the side panel.");
    }
}
