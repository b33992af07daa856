namespace Corvane.Game.Tests.Shop;

/// <summary>Spending the token pool on a hero in one go, from the side panel's button.</summary>
public sealed class FastLevelUpTests : ShopTest
{
    public static TheoryData<string, string> Spends => new()
    {
        // Nobody else wants either synergy: the first one goes first, and what is left of the second moves to the end.
        { "", "level 2 tokens 0; tough 3" },
        // The berserker still wants frenzy, so the knight takes his tough first and leaves the frenzy.
        { "berserker", "level 2 tokens 0; frenzy 2, tough 1" },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void A_level_takes_first_the_tokens_that_the_fewest_other_heroes_still_need(string rival, string expected)
    {
        var knight = Pooled(rival, ("frenzy", 2), ("tough", 4));
        knight.Tokens = 2;

        Assert.True(HeroFastLevelUp.CanFastLevelUp(knight));
        HeroFastLevelUp.FastLevelUp(knight);
        Assert.Equal(expected, State(knight));
    }

    [Fact]
    public void Too_few_tokens_are_all_spent_on_the_way_to_the_next_level()
    {
        var knight = Pooled("", ("tough", 1), ("cold", 3));
        knight.Tokens = 2;

        Assert.False(HeroFastLevelUp.CanFastLevelUp(knight));
        Assert.True(HeroFastLevelUp.HaveAnyTokenToUse(knight));
        HeroFastLevelUp.UsePossibleTokens(knight);
        Assert.Equal("level 1 tokens 3; cold 3", State(knight));
    }

    [Fact]
    public void A_hero_at_his_highest_level_or_without_tokens_of_his_own_takes_none()
    {
        var knight = Pooled("", ("cold", 9));
        Assert.False(HeroFastLevelUp.CanFastLevelUp(knight));
        Assert.False(HeroFastLevelUp.HaveAnyTokenToUse(knight));

        Shop.AddTokens((Synergy("tough"), 9));
        Assert.True(HeroFastLevelUp.HaveAnyTokenToUse(knight));
        knight.Level = knight.maxLevel;
        Assert.False(HeroFastLevelUp.CanFastLevelUp(knight));
        Assert.False(HeroFastLevelUp.HaveAnyTokenToUse(knight));
        Assert.Equal(9, HeroFastLevelUp.tokensFound);
        HeroFastLevelUp.UsePossibleTokens(knight);
        Assert.Equal("level 3 tokens 0; cold 9, tough 9", State(knight));
    }

    private HeroDataRework Pooled(string rival, params (string Id, int Count)[] pool)
    {
        OpenShop(["knight", .. rival == "" ? Array.Empty<string>() : [rival]]);
        Shop.AddTokens(pool.Select(stack => (Synergy(stack.Id), stack.Count)));
        return Front.HeroDataL!;
    }

    private static string State(HeroDataRework hero) =>
        $"level {hero.level} tokens {hero.Tokens}; " + string.Join(", ", Shop.GetTokens().Select(stack => $"{stack.Synergy.ID} {stack.Count}"));
}
