using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>Counts the bosses beaten by a run that bought nobody but Clerics.</summary>
public sealed class AchievementTriggerClericOnly : AchievementTriggerBase
{
    private bool clericOnly = true;

    public override void Save() => achievementData.Extras[nameof(clericOnly)] = clericOnly;

    public override void Load() => clericOnly = achievementData.Extras[nameof(clericOnly)] is not JValue { Value: false };

    public void RunReset() => SetFlag(true);

    public void HeroPurchase(HeroDataRework hero)
    {
        if (hero.ID != "cleric")
        {
            SetFlag(false);
        }
    }

    protected override void Listen()
    {
        AchievementManager.OnRunReset += RunReset;
        AchievementManager.OnRunStart += RunReset;
        AchievementManager.OnHeroPurchase += HeroPurchase;
        AchievementManager.OnBossDefeated += () => CountIf(clericOnly);
    }

    /// <summary>The flag describes the slot's run; a duel played meanwhile neither spoils nor restores it.</summary>
    private void SetFlag(bool value)
    {
        if (!BrumelSaveManager.IsGameModeGlobal())
        {
            clericOnly = value;
        }
    }
}
