/*
 * Stands between the code that reports a happening and the badges that light for it: a Raise
 * method fires one event, and Listen picks the event that belongs to a badge's type. A badge calls
 * Listen once to attach and once to detach, with the same type and handler. The achievement flag
 * is passed on as well, and its value is read from AchievementManager.
 */
namespace Corvane.Game.Screens;

/// <summary>The happenings that light badges, one event for each.</summary>
public sealed class NotificationAlertManager : MonoSingleton<NotificationAlertManager>
{
    public NotificationAlertManager() => isPersistent = true;

    public event Action? OnTokensChanged;
    public event Action? OnDreekSkillChanged;
    public event Action? OnSynergyUnlocked;
    public event Action? OnLevel2Unlocked;
    public event Action? OnLevel3Unlocked;
    public event Action? SecondBagItem;

    // The zone badges read the saved unlock notices instead, so nothing raises or hears these four.
    public event Action? Zone2Unlocked;
    public event Action? Zone3Unlocked;
    public event Action? Zone4Unlocked;
    public event Action? Zone5Unlocked;

    public event Action? AchievUnlocked;

    /// <summary>Whether an achievement is waiting to be looked at, as last set here.</summary>
    public bool hasAchievNotification;

    /// <summary>
    /// An event without listeners is null, so raising it then does nothing. Nothing is kept for
    /// later either: a badge that starts afterwards does not hear of it.
    /// </summary>
    public void RaiseTokenChanged() => OnTokensChanged?.Invoke();

    public void RaiseDreekSkillEvent() => OnDreekSkillChanged?.Invoke();

    public void RaiseSynergyUnlockEvent() => OnSynergyUnlocked?.Invoke();

    public void RaiseLevel2Unlocked() => OnLevel2Unlocked?.Invoke();

    public void RaiseLevel3Unlocked() => OnLevel3Unlocked?.Invoke();

    public void RaiseSecondBagItem() => SecondBagItem?.Invoke();

    public void RaiseZone2Unlocked() => Zone2Unlocked?.Invoke();

    public void RaiseZone3Unlocked() => Zone3Unlocked?.Invoke();

    public void RaiseZone4Unlocked() => Zone4Unlocked?.Invoke();

    public void RaiseZone5Unlocked() => Zone5Unlocked?.Invoke();

    /// <summary>
    /// Does not set the unseen flag itself. The HAS_ONE_ACHIEV badge that hears this calls
    /// HasAchievNotif(true) when it lights.
    /// </summary>
    public void RaiseAchievUnlocked() => AchievUnlocked?.Invoke();

    /// <summary>
    /// Sets both copies together. GetAchievNotStatus answers from the one in AchievementManager, so
    /// changing the field here alone would not affect a badge.
    /// </summary>
    public void HasAchievNotif(bool value)
    {
        hasAchievNotification = value;
        AchievementManager.Instance.hasUnviewedAchievement = value;
    }

    public bool GetAchievNotStatus() => AchievementManager.Instance.hasUnviewedAchievement;

    /// <summary>Hands a badge of this type the happening it listens to; the other types listen to none.</summary>
    internal void Listen(AlertType type, Action badge, bool listening)
    {
        // Each type has two arms, and their order matters: the guarded one adds, and the plain one
        // below it is reached only when listening is false, and removes. A new type with an event
        // needs both, since a type without an arm passes through silently.
        switch (type)
        {
            case AlertType.TOKENCHANGED when listening: OnTokensChanged += badge; break;
            case AlertType.TOKENCHANGED: OnTokensChanged -= badge; break;
            case AlertType.DREEK_SKILL when listening: OnDreekSkillChanged += badge; break;
            case AlertType.DREEK_SKILL: OnDreekSkillChanged -= badge; break;
            case AlertType.SYNERGY_UNLOCKED when listening: OnSynergyUnlocked += badge; break;
            case AlertType.SYNERGY_UNLOCKED: OnSynergyUnlocked -= badge; break;
            case AlertType.LEVEL2_UNLOCKED when listening: OnLevel2Unlocked += badge; break;
            case AlertType.LEVEL2_UNLOCKED: OnLevel2Unlocked -= badge; break;
            case AlertType.LEVEL3_UNLOCKED when listening: OnLevel3Unlocked += badge; break;
            case AlertType.LEVEL3_UNLOCKED: OnLevel3Unlocked -= badge; break;
            case AlertType.SECOND_BAG_ITEM_RECEIVED when listening: SecondBagItem += badge; break;
            case AlertType.SECOND_BAG_ITEM_RECEIVED: SecondBagItem -= badge; break;
            case AlertType.HAS_ONE_ACHIEV when listening: AchievUnlocked += badge; break;
            case AlertType.HAS_ONE_ACHIEV: AchievUnlocked -= badge; break;
        }
    }

    /// <summary>
    /// Adds only the warning; the dismissal itself is the base's work, so the call to it has to
    /// stay.
    /// </summary>
    protected override void Dismiss()
    {
        Log.Warning("NotificationAlertManager duplicado detectado.");
        base.Dismiss();
    }
}
