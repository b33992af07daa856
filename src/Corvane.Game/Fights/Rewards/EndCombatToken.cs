namespace Corvane.Game.Fights;

/// <summary>The experience of a fight.</summary>
public static class EndCombatToken
{
    /// <summary>One token for everyone who took part.</summary>
    public static void RewardMVP() => ProgressManager.Instance.GetHeroList().ForEach(hero => hero.AddXP());
}
