/*
 * Checks when a gain of tokens raises the badge event and whether the tab's count fits its badge.
 * Visit is the dividing line: tokens added before it are brought along, tokens added after it are
 * gained.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>The badge that tells of new tokens, raised by the shop's token panel.</summary>
public sealed class TokenAlertTests : ShopTest
{
    [Fact]
    public void Tokens_gained_raise_the_badge_once_at_the_end_of_the_frame_and_tokens_arrived_with_or_spent_never_do()
    {
        NewRun("knight", "archer");
        Shop.AddTokens((Synergy("tough"), 3));
        var raised = 0;
        NotificationAlertManager.Instance.OnTokensChanged += () => raised++;
        Shop.Gold = Purse;
        Visit();
        Assert.Equal(0, raised);

        Shop.AddTokens((Synergy("tough"), 2));
        // The event waits for the end of the frame, so nothing is raised yet right after the gain.
        Assert.Equal(0, raised);
        Frames();
        Assert.Equal(1, raised);
        Frames(3);
        Assert.Equal(1, raised);

        // Four of the five tokens go, a real change that must still leave the counter at one.
        Shop.RemoveTokens((Synergy("tough"), 4));
        Frames(2);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(268)]
    public void The_tabs_count_of_tokens_stands_whole_inside_its_badge(int count)
    {
        NewRun("knight");
        Visit();
        Shop.AddTokens((Synergy("tough"), count));
        Frames(2);

        var label = ShopTokenPanel.Instance!.totalText!;
        var badge = (UiRect)label.Transform.Parent!;
        Assert.Equal($"{count}", label.Text);
        // A point of red is left on either side of the figures.
        Assert.InRange(label.ContentSize(0), 0, badge.Size.X - 2);
    }
}
