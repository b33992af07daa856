namespace Corvane.Game.Party;

/// <summary>Spends pooled tokens on a hero in one go, first those that the fewest other heroes could use.</summary>
public sealed class HeroFastLevelUp : Component
{
    /// <summary>How many usable tokens the last <see cref="HaveAnyTokenToUse"/> found.</summary>
    public static int tokensFound { get; private set; }

    public static bool CanFastLevelUp(HeroDataRework? hero) => hero.Exists() && CanGrow(hero) && UsableTokens(hero) >= hero.TokensMissingForNextLevel;

    public static bool HaveAnyTokenToUse(HeroDataRework hero)
    {
        if (!CanGrow(hero))
        {
            return false;
        }

        tokensFound = UsableTokens(hero);
        return tokensFound != 0;
    }

    /// <summary>Gives a whole level whatever the pool holds, so ask <see cref="CanFastLevelUp(HeroDataRework?)"/> first.</summary>
    public static void FastLevelUp(HeroDataRework hero) => Spend(hero, wholeLevel: true);

    /// <summary>Spends what there is, up to the next level.</summary>
    public static void UsePossibleTokens(HeroDataRework hero) => Spend(hero, wholeLevel: false);

    public void CanFastLevelUp() => Log.Info($"{CanFastLevelUp(Require<HeroDataRework>())}");

    public void FastLevelUp() => FastLevelUp(Require<HeroDataRework>());

    private static bool CanGrow(HeroDataRework hero) => !hero.IsMaxLevel() && ShopData.Instance.Exists();

    private static int UsableTokens(HeroDataRework hero) =>
        ShopData.Instance.GetTokens().Where(stack => hero.HeroSynergies.Contains(stack.Synergy)).Sum(stack => stack.Count);

    private static void Spend(HeroDataRework hero, bool wholeLevel)
    {
        if (!CanGrow(hero) || !ShopTokenPanel.Instance.Exists())
        {
            return;
        }

        var rivals = PartyData.Instance.HeroesRework.Existing().Where(other => other != hero && !other.IsMaxLevel()).ToList();
        var needed = hero.TokensMissingForNextLevel;
        foreach (var synergy in hero.HeroSynergies.OrderBy(synergy => rivals.Count(other => other.HeroSynergies.Contains(synergy))))
        {
            var taken = needed > 0 ? Take(synergy, needed) : 0;
            needed -= taken;
            for (var i = 0; i < taken && !wholeLevel; i++)
            {
                hero.AddXP();
            }
        }

        if (wholeLevel)
        {
            hero.AvanceNextLevel();
        }

        ShopTokenPanel.Instance.RefreshTokens();
    }

    /// <summary>What is left of the stack goes to the end of the pool.</summary>
    private static int Take(SynergyData synergy, int most)
    {
        var held = ShopData.Instance.RemoveTokens((synergy, int.MaxValue));
        if (held > most)
        {
            ShopData.Instance.AddTokens((synergy, held - most));
        }

        return Math.Min(held, most);
    }
}
