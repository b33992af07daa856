/*
 * Lights and puts out one badge and passes both changes up a tree of badges. Started attaches it
 * to its event and lights it at once if its condition already holds. AlertStart lights the parents
 * as well, while AlertRemover lets each parent decide through ChildWentOut whether another child
 * still keeps it lit. The achievement badges also follow a shared flag, reached through
 * NotificationAlertManager.
 */
namespace Corvane.Game.Screens;

/// <summary>A badge that marks something new. It keeps its parents lit for as long as it is.</summary>
public sealed class AlertIconEntity : Component
{
    /// <summary>What shows while it is lit.</summary>
    [Authored] public SceneObject? AlertIcon;
    [Authored] public AlertType type = AlertType.NONE;
    [Authored] public List<AlertIconEntity> ParentAlerts = [];
    [Authored] public List<AlertIconEntity> ChildAlerts = [];

    /// <summary>The last achievement's badge has gone out.</summary>
    public static event Action? OnRemoveAlerts;

    public bool isAlertActive { get; private set; }

    private static NotificationAlertManager Alerts => NotificationAlertManager.Instance;

    /// <summary>
    /// Counts on from Frost, so ZONEUNLOCK_4 gives Frost + 2; the zones in both enums must keep the
    /// same order.
    /// </summary>
    private ZoneId? Zone => type is >= AlertType.ZONEUNLOCK_2 and <= AlertType.ZONEUNLOCK_5 ? ZoneId.Frost + (type - AlertType.ZONEUNLOCK_2) : null;

    public void AlertStart()
    {
        if (!AlertIcon.Exists() || isAlertActive)
        {
            return;
        }

        // Set before the parents are called, so that a badge reached twice, even in a ring,
        // returns at the check above.
        isAlertActive = true;
        AlertIcon.SetActive(true);
        ParentAlerts.ForEach(parent => parent.OrNull()?.AlertStart());
        if (type == AlertType.HAS_ONE_ACHIEV)
        {
            Alerts.HasAchievNotif(true);
        }
    }

    public void AlertRemover()
    {
        if (!AlertIcon.Exists() || !isAlertActive)
        {
            return;
        }

        // Cleared before the parents are told, because ChildWentOut reads this flag and would
        // still count this badge as lit.
        isAlertActive = false;
        AlertIcon.SetActive(false);
        if (Zone is { } zone)
        {
            // Saved at once: a player who looks at the new zone and goes back to the menu may quit before anything
            // else saves, and would find the zone marked new again.
            ZonesManager.Instance.ZoneNotification[zone] = false;
            BrumelSaveManager.SaveIfPresent();
        }

        ParentAlerts.ForEach(parent => parent.OrNull()?.ChildWentOut());
    }

    public void UpdateAchievStatus()
    {
        // The flag test applies to both types. A parent is only put out here; its children light
        // it.
        if (type is AlertType.HAS_ONE_ACHIEV or AlertType.PARENT_ACHIEV && !Alerts.GetAchievNotStatus())
        {
            AlertRemover();
        }
        else if (type == AlertType.HAS_ONE_ACHIEV)
        {
            AlertStart();
        }
    }

    public void OnPlayerClick() => AlertRemover();

    public void NoAchievToSee() => AlertRemover();

    protected override void Enabled() => UpdateAchievStatus();

    protected override void Started()
    {
        Alerts.Listen(type, AlertStart, listening: true);
        if (type == AlertType.HAS_ONE_ACHIEV)
        {
            OnRemoveAlerts += NoAchievToSee;
            BrumelSaveManager.OnSlotChanged += UpdateAchievStatus;
            UpdateAchievStatus();
        }
        else if (type == AlertType.OnENABLE
            || (type == AlertType.UNLOCK_SHOPKEEPER && MapGlobalInfo.IsFirstLayerOfAct2())
            || (Zone is { } zone && ZonesManager.Instance.ZoneNotification.GetValueOrDefault(zone)))
        {
            AlertStart();
        }
    }

    protected override void Disabled()
    {
        if (type == AlertType.OnENABLE)
        {
            AlertRemover();
        }
    }

    protected override void Destroyed()
    {
        Alerts.OrNull()?.Listen(type, AlertStart, listening: false);
        // Removing a handler that was never added does nothing, so no test of the type is needed.
        OnRemoveAlerts -= NoAchievToSee;
        BrumelSaveManager.OnSlotChanged -= UpdateAchievStatus;
    }

    private void ChildWentOut()
    {
        // With two lit children, the first to go out stops here and the second gets past.
        if (ChildAlerts.Exists(child => child.Exists() && child.isAlertActive))
        {
            return;
        }

        AlertRemover();
        if (type == AlertType.PARENT_ACHIEV)
        {
            // Lowers the flag so that UpdateAchievStatus does not light the achievement badges
            // again when they are next enabled.
            Alerts.HasAchievNotif(false);
            OnRemoveAlerts?.Invoke();
        }
    }
}
