namespace Corvane.Game.Tests.Shop;

/// <summary>The Maw's balloon, which nags more loudly at each shop while every hero is still at his first level.</summary>
public sealed class MawBalloonTests : ShopTest
{
    [Fact]
    public void The_balloon_at_its_largest_covers_no_cell_of_the_shop()
    {
        NewRun("knight", "ranger", "cupid", "lich");
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        Shop.Gold = Purse;
        Visit();
        Seconds(1.5f);

        var balloon = TutorialMaw.Instance!;
        Assert.True(balloon.SceneObject.IsActive);
        var box = balloon.Rect.WorldBounds;
        var covered = World.FindAll<ShopCell>()
            .Where(cell => UiState.Of(cell.SceneObject).IsVisible && box.Intersection(cell.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(cell => cell.SceneObject.Path);
        Assert.Empty(covered);
    }
}
