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
        Assert.Equal(0, raised);
        Frames();
        Assert.Equal(1, raised);
        Frames(3);
        Assert.Equal(1, raised);

        Shop.RemoveTokens((Synergy("tough"), 4));
        Frames(2);
        Assert.Equal(1, raised);
    }
}
