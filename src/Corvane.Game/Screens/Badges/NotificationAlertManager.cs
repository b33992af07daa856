namespace Corvane.Game.Screens;

/// <summary>The happenings that light badges.</summary>
public sealed class NotificationAlertManager : MonoSingleton<NotificationAlertManager>
{
    public NotificationAlertManager() => isPersistent = true;

    /// <summary>Something happened that lights the badges of this type.</summary>
    public event Action<AlertType>? Raised;

    public void RaiseTokenChanged() => Raised?.Invoke(AlertType.TOKENCHANGED);

    public void RaiseDreekSkillEvent() => Raised?.Invoke(AlertType.DREEK_SKILL);

    public void RaiseSynergyUnlockEvent() => Raised?.Invoke(AlertType.SYNERGY_UNLOCKED);

    public void RaiseLevel2Unlocked() => Raised?.Invoke(AlertType.LEVEL2_UNLOCKED);

    public void RaiseLevel3Unlocked() => Raised?.Invoke(AlertType.LEVEL3_UNLOCKED);

    public void RaiseSecondBagItem() => Raised?.Invoke(AlertType.SECOND_BAG_ITEM_RECEIVED);

    public void RaiseAchievUnlocked() => Raised?.Invoke(AlertType.HAS_ONE_ACHIEV);

    public void HasAchievNotif(bool value) => AchievementManager.Instance.hasUnviewedAchievement = value;

    public bool GetAchievNotStatus() => AchievementManager.Instance.hasUnviewedAchievement;

    protected override void Dismiss()
    {
        Log.Warning("NotificationAlertManager duplicado detectado.");
        base.Dismiss();
    }
}
