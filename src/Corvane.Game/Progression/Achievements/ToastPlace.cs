namespace Corvane.Game.Progression;

/// <summary>
/// Where a challenge's toast stands while this screen is up, in place of its usual corner below the top bar: the menu
/// keeps its links there, and the end of a fight its last card. The toast takes this object's rectangle, so both must
/// lie on a full screen of the same size. A toast already up when the screen comes moves here with it. Screens may
/// stand one over another, the tutorial's talk over a fight's end: the newest decides, and the one under it takes over
/// again when it goes.
/// </summary>
public sealed class ToastPlace : Component
{
    /// <summary>
    /// For a screen that leaves no room for a toast or a quest's pop-up, such as the map's sheet, which fills all but
    /// narrow margins: they wait while it is up, and one already showing goes and comes back in full once it has gone.
    /// </summary>
    [Authored] public bool hasNoRoom;

    private static readonly List<ToastPlace> Open = [];

    public static ToastPlace? Current => Open.Count > 0 ? Open[^1] : null;

    /// <summary>Whether the notices of challenges and quests done wait for the screen in front to go.</summary>
    public static bool HoldsNotices => Current.OrNull() is { hasNoRoom: true };

    public void Seat(UiRect toast)
    {
        toast.SceneObject.SetActive(!hasNoRoom);
        if (!hasNoRoom)
        {
            Place(toast, Rect);
        }
    }

    /// <summary>Gives the toast the anchors, size and position of the place, such as a screen's own or its usual corner.</summary>
    public static void Place(UiRect toast, UiRect place)
    {
        toast.AnchorMin = place.AnchorMin;
        toast.AnchorMax = place.AnchorMax;
        toast.Pivot = place.Pivot;
        toast.SizeDelta = place.SizeDelta;
        toast.AnchoredPosition = place.AnchoredPosition;
    }

    protected override void Enabled()
    {
        Open.Add(this);
        SeatShownToast();
    }

    protected override void Disabled()
    {
        bool wasCurrent = Current == this;
        Open.Remove(this);
        if (!wasCurrent)
        {
            return;
        }

        if (Current.OrNull() is { } under)
        {
            under.SeatShownToast();
        }
        else
        {
            // A toast still up goes back to its usual corner, which the next screen keeps clear for it.
            AchievementManager.Instance.OrNull()?.ReturnToastToItsCorner();
        }
    }

    private void SeatShownToast()
    {
        if (AchievementManager.Instance.OrNull()?.ShownToast is { } toast)
        {
            Seat(toast.Rect);
        }
    }
}
