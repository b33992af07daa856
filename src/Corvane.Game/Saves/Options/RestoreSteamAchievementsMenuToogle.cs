namespace Corvane.Game.Saves;

/// <summary>The option that turns cloud saves on and unlocks the zones whose bosses have been beaten. Only a change by the player acts.</summary>
public sealed class RestoreSteamAchievementsMenuToogle : SwitchOption
{
    protected override string PreferenceKey => "SteamRestore";

    public static void RestoreAchievs()
    {
        AchievementManager.Instance.OrNull()?.LoadSteamAchieves(0);
        ZonesManager.Instance.OrNull()?.UnlockThroughAchievement();
    }

    public override void SaveOption()
    {
        BrumelCloudSave.SetCloudState(state);
        base.SaveOption();
    }

    protected override void Created()
    {
        base.Created();
        myToggle.OrNull()?.Changed.Add(isOn =>
        {
            if (isOn)
            {
                RestoreAchievs();
            }
        });
    }
}
