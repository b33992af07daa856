namespace Corvane.Game.Screens;

/// <summary>A row of cards that always comes to rest with one in the middle.</summary>
public sealed class MagneticScroll : MonoSingleton<MagneticScroll>, IBeginDrag, IEndDrag, IScroll
{
    /// <summary>Canvas units that the row moves for each card.</summary>
    private const float itemSpacing = -234;
    private const float RestDistance = 0.1f;

    /// <summary>Long enough for the cards that hide themselves to have done so.</summary>
    private const float RecountSeconds = 0.1f;

    [Authored] public ScrollView scrollRect = null!;
    [Authored] public UiRect content = null!;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float snapSpeed = 10;

    /// <summary>What the back button hides, once nothing stands over it.</summary>
    [Authored] public SceneObject Screen = null!;

    private readonly List<UiRect> activeItems = [];
    private Routine? snapping;
    private bool hearsScrolling;

    public static UiRect? currentSnappedItem { get; private set; }

    public int currentIndex { get; private set; }

    private static PlayerControls.UIActions Actions => InputManager.PlayerControls.UI;

    /// <summary>The cards with their controls. While the focus is elsewhere, keys leave the row alone.</summary>
    private SceneObject Cards => SceneObject.Parent.OrNull() ?? SceneObject;

    private bool HearsKeys => !UiEvents.IsCovered(this) && (!InputManager.HasFocus || UiEvents.Selected!.IsWithin(Cards));

    public static SceneObject? GetCurrentSelectedObject() => currentSnappedItem.OrNull()?.SceneObject;

    public void CalculateSnaps()
    {
        activeItems.Clear();
        activeItems.AddRange(content.SceneObject.Children.Where(card => card.IsActiveSelf).Select(card => card.Rect));
    }

    public void UpdateSnapPositions()
    {
        CalculateSnaps();
        SnapToIndex(Math.Min(currentIndex, activeItems.Count - 1));
    }

    /// <summary>Does nothing where there is no card.</summary>
    public void SnapToIndex(int index)
    {
        if (index >= 0 && index < activeItems.Count)
        {
            (currentIndex, currentSnappedItem) = (index, activeItems[index]);
            StopRoutine(snapping);
            snapping = StartRoutine(SmoothSnapToPosition(itemSpacing * index));
        }
    }

    public void SnapToItem(UiRect card) => SnapToIndex(activeItems.IndexOf(card));

    public void SnapToNextItem() => SnapToIndex(currentIndex + 1);

    public void SnapToPreviousItem() => SnapToIndex(currentIndex - 1);

    public void OnBeginDrag(PointerEvent pointer) => StopRoutine(snapping);

    /// <summary>A row that the player is still flinging is not pulled to a card meanwhile.</summary>
    public void CheckDragStatus(Vector2 position)
    {
        if (scrollRect.Velocity.Length() > 0.01f)
        {
            StopRoutine(snapping);
        }
    }

    /// <summary>
    /// A screen under a dialog is left to that dialog. The back button's close buttons go first, at the end of the frame:
    /// hiding the screen before them would leave them nothing to close, and the same press would ask whether to quit.
    /// </summary>
    public void CloseScreen(InputAction action)
    {
        if (Screen.IsActive && !UiEvents.IsCovered(Screen))
        {
            StartRoutine(HideAtEndOfFrame());
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var step = scrollRect.Velocity.X > 0 ? -1 : 1;
        scrollRect.StopMovement();
        SnapToIndex(Math.Min(Math.Max(currentIndex + step, 0), activeItems.Count - 1));
    }

    public void OnScroll(PointerEvent pointer) => SnapToIndex(currentIndex - MathF.Sign(pointer.Wheel.Y - pointer.Wheel.X));

    protected override void Enabled()
    {
        if (!hearsScrolling)
        {
            scrollRect.Scrolled.Add(CheckDragStatus);
            hearsScrolling = true;
        }

        Rewind();
        StartRoutine(RewindOnceSettled());
        Actions.NavigateZoneRight.Performed += Turn;
        Actions.NavigateZoneLeft.Performed += Turn;
        Actions.Submit.Performed += SelectWithJoystick;
        Actions.Cancel.Performed += CloseScreen;
    }

    protected override void Disabled()
    {
        Actions.NavigateZoneRight.Performed -= Turn;
        Actions.NavigateZoneLeft.Performed -= Turn;
        Actions.Submit.Performed -= SelectWithJoystick;
        Actions.Cancel.Performed -= CloseScreen;
    }

    protected override void Destroyed() => scrollRect.OrNull()?.Scrolled.Remove(CheckDragStatus);

    private void Turn(InputAction action)
    {
        if (HearsKeys)
        {
            SnapToIndex(currentIndex + (action == Actions.NavigateZoneRight ? 1 : -1));
        }
    }

    /// <summary>A control that has the focus gets the press instead.</summary>
    private void SelectWithJoystick(InputAction action)
    {
        if (HearsKeys && !InputManager.HasFocus)
        {
            ChangeGameMode.Instance.SelectGameMode();
        }
    }

    private IEnumerator<Wait> HideAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Screen.SetActive(false);
    }

    private void Rewind()
    {
        CalculateSnaps();
        SnapToIndex(0);
    }

    private IEnumerator<Wait> RewindOnceSettled()
    {
        yield return Wait.Seconds(RecountSeconds);
        Rewind();
    }

    private IEnumerator<Wait> SmoothSnapToPosition(float target)
    {
        while (MathF.Abs(content.AnchoredPosition.X - target) > RestDistance)
        {
            MoveTo(Maths.Lerp(content.AnchoredPosition.X, target, Maths.Clamp01(snapSpeed * Time.Delta)));
            yield return Wait.Frame;
        }

        MoveTo(target);
    }

    private void MoveTo(float x) => content.AnchoredPosition = content.AnchoredPosition with { X = x };
}
