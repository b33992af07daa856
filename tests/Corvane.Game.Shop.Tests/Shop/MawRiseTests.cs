/*
 * Steps game time by the Maw's own timings and reads the height of its pivot, where pivotTarget is
 * the value at rest and pivotBase the raised one. Waits are written as fractions or sums of those
 * timings, so the tests keep their meaning when the timings are tuned. Each test opens a shop with
 * two heroes and picks up the one in front.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>The Maw rising to meet a drag that leaves the shop, and sinking back when it ends.</summary>
public sealed class MawRiseTests : ShopTest
{
    private static float Pivot => Maw.Rect.Pivot.Y;

    [Fact]
    public void A_drag_out_of_the_shop_raises_it_after_the_grace_and_it_sinks_when_the_drag_ends_ready_for_the_next()
    {
        OpenShop("knight", "archer");
        // The second round shows that the first left nothing behind: the grace must run in full
        // again before the Maw rises.
        for (var drag = 0; drag < 2; drag++)
        {
            Player.PickUp(Front);
            Player.PointAt(Left);
            Seconds(Maw.gracePeriod * 0.5f);
            Assert.Equal(Maw.pivotTarget, Pivot, 0.001f);

            Seconds(Maw.gracePeriod + Maw.moveDuration);
            Assert.Equal(Maw.pivotBase, Pivot, 0.001f);

            Player.PointAt(Front);
            Player.Release(MouseButton.Left);
            Seconds(Maw.moveDuration);
            Assert.Equal(Maw.pivotTarget, Pivot, 0.001f);
        }
    }

    [Fact]
    public void A_drag_that_ends_before_the_grace_never_raises_it()
    {
        OpenShop("knight", "archer");
        Player.PickUp(Front);
        Player.PointAt(Left);
        Seconds(Maw.gracePeriod * 0.5f);
        Player.Release(MouseButton.Left);
        Seconds(2);
        Assert.Equal(Maw.pivotTarget, Pivot, 0.001f);
    }

    [Fact]
    public void A_maw_told_to_stay_down_never_rises()
    {
        OpenShop("knight", "archer");
        Maw.disableMawAnim = true;

        Player.PickUp(Front);
        // The pointer rests on the Maw itself for far longer than a short grace, so only the flag
        // can keep it down.
        Player.PointAt(Maw);
        Seconds(2);

        Assert.Equal(Maw.pivotTarget, Pivot, 0.001f);
    }

    [Fact]
    public void Ending_a_drag_leaves_a_maw_at_its_place_alone_and_brings_one_moved_off_it_back()
    {
        OpenShop("knight", "archer");
        var home = Maw.Rect.AnchoredPosition;
        Player.PickUp(Front);
        Player.PointAt(Maw);
        // Just past the grace the rise has begun but is not finished, which is the moment at which
        // MoveDown must not interrupt it.
        Seconds(Maw.insideGracePeriod + 0.05f);

        // The rise under way is not cut short.
        Maw.MoveDown();
        Seconds(Maw.moveDuration);
        Assert.Equal(Maw.pivotBase, Pivot, 0.001f);

        Maw.Rect.AnchoredPosition = home + new Vector2(0, 30);
        Maw.MoveDown();
        // Right after the call the Maw is still 30 above its home: it travels back over
        // moveDuration and does not jump.
        Assert.Equal(home.Y + 30, Maw.Rect.AnchoredPosition.Y);
        Seconds(Maw.moveDuration + 0.1f);
        Assert.Equal(home, Maw.Rect.AnchoredPosition);
    }
}
