namespace Corvane.Game.Progression;

/// <summary>Counts the runs won, if need be in one zone or with a certain party.</summary>
public sealed class AchievementTriggerDefeatBoss : AchievementTriggerBase
{
    /// <summary><see cref="ZoneId.Noone"/> accepts any zone.</summary>
    [Authored] public ZoneId targetZone = ZoneId.Noone;

    /// <summary>The id of a hero of whom the party must hold two at level 3; empty for any party.</summary>
    [Authored] public string target2HeroLvl3 = "";

    /// <summary>The id of a synergy that four heroes must share; empty for any party.</summary>
    [Authored] public string target4Synergy = "";

    private static IEnumerable<HeroDataRework> Heroes => PartyData.Instance.HeroesRework.Where(hero => hero.Exists())!;

    public static bool HeroCountCheck(string heroID) => Heroes.Count(hero => hero.ID == heroID && hero.level >= 3) >= 2;

    public static bool SynergyCountCheck(string synergy) => Heroes.SelectMany(hero => hero.HeroSynergies).Count(held => held.ID == synergy) >= 4;

    protected override void Listen() => AchievementManager.OnBossDefeated += () => CountIf(
        (targetZone == ZoneId.Noone || targetZone == MapGlobalInfo.zone)
        && (target2HeroLvl3.Length == 0 || HeroCountCheck(target2HeroLvl3))
        && (target4Synergy.Length == 0 || SynergyCountCheck(target4Synergy)));
}
