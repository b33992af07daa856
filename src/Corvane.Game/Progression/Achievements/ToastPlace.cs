namespace Corvane.Game.Progression;

/// <summary>
/// Where a challenge's toast stands while this screen is up, in place of its usual corner below the top bar: the menu
/// keeps its links there. The toast takes this object's rectangle, so both must lie on a full screen of the same size.
/// </summary>
public sealed class ToastPlace : Component
{
    public static ToastPlace? Current { get; private set; }

    public void Seat(UiRect toast)
    {
        UiRect place = Rect;
        toast.AnchorMin = place.AnchorMin;
        toast.AnchorMax = place.AnchorMax;
        toast.Pivot = place.Pivot;
        toast.SizeDelta = place.SizeDelta;
        toast.AnchoredPosition = place.AnchoredPosition;
    }

    protected override void Enabled() => Current = this;

    protected override void Disabled()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
