/*
 * Turns a finger or the held left mouse button into a vector for each stick, published through two
 * static properties. Every frame the component first decides whether its canvas shows, then,
 * outside duels, reads the touches and after them the mouse. Both routes end in OnPointerDown,
 * OnDrag and OnPointerUp, which claim the stick, push it and let it go. The id of the holding
 * finger lives in the static JoystickTracker, while each component keeps for itself whether it is
 * held and whether the mouse does it.
 */
namespace Corvane.Game.Controls;

/// <summary>An on-screen stick: the left one moves the king and the right one turns him. The mouse can stand in for a finger.</summary>
public sealed class MobileVirtualJoystick : Component
{
    private const int SticksScheme = 0;
    private const int MouseTouchId = 0;

    /// <summary>A touch must begin inside it.</summary>
    [Authored] public UiRect joystickBase = null!;

    /// <summary>The knob, which rests in the middle of the base.</summary>
    [Authored] public UiRect joystickHandle = null!;

    /// <summary>How far the knob travels, in canvas units.</summary>
    [Authored] public float handleLimit = 50f;

    [Authored] public Controler type;

    private Canvas canvas = null!;
    private Vector2 initialHandlePosition;
    private bool isTouching;
    private bool isHeldByMouse;

    public enum Controler
    {
        HeroMovement,
        HeroRotation,
    }

    /// <summary>The moving stick: zero at rest, at most 1 long.</summary>
    public static Vector2 moveVirtualJoystick { get; private set; }

    /// <summary>The turning stick: zero at rest, at most 1 long.</summary>
    public static Vector2 rotationVirtualJoystick { get; private set; }

    public int ActiveTouchId
    {
        get => Moves ? JoystickTracker.MovementTouchId : JoystickTracker.RotationTouchId;
        private set
        {
            if (Moves)
            {
                JoystickTracker.MovementTouchId = value;
            }
            else
            {
                JoystickTracker.RotationTouchId = value;
            }
        }
    }

    private static bool IsDuel => DuelProgressManager.IsGameModeDuel;

    private bool Moves => type == Controler.HeroMovement;

    public void UpdateInputType(int inputType) =>
        canvas.IsSwitchedOn = InputTypeManager.MobileInputs && inputType == SticksScheme && !IsDuel && !HelperExtras.GameIsPaused;

    protected override void Created()
    {
        canvas = GetInParents<Canvas>(includeInactive: true)!;
        // The resting place is read once, before any push; later knob positions are this plus the
        // travel, so they don't accumulate.
        initialHandlePosition = joystickHandle.AnchoredPosition;
        // Static values outlive the component, so a push left by an earlier one is cleared here.
        moveVirtualJoystick = rotationVirtualJoystick = Vector2.Zero;
    }

    protected override void Enabled() => ShowIfChosen();

    protected override void FrameStep()
    {
        // Asked again each frame because pausing, a duel or touch mode can change without a call
        // to this component.
        ShowIfChosen();
        if (IsDuel)
        {
            return;
        }

        // Touches are skipped while the mouse holds the stick: a pass that found no touch with the
        // mouse's id would release it.
        if (!isHeldByMouse)
        {
            HandleTouchInput();
        }

        // Tested after the touch pass, so a finger that has just claimed the stick keeps the mouse
        // out in the same frame.
        if (isHeldByMouse || !isTouching)
        {
            HandleMouseInput();
        }
    }

    protected override void Disabled()
    {
        // Zeroes the published vector too, which would otherwise keep its last push while the
        // component is off.
        OnPointerUp();
        JoystickTracker.Reset();
    }

    /// <summary>Frees both sticks once no finger is left on the screen. Nothing calls it.</summary>
    public void CheckForReset()
    {
        var touches = Devices.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Ended)
            {
                return;
            }
        }

        JoystickTracker.Reset();
    }

    private void ShowIfChosen() => UpdateInputType(InputTypeManager.Instance.OrNull()?.inputType ?? SticksScheme);

    private void HandleTouchInput()
    {
        bool isStillDown = false;
        var touches = Devices.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && ActiveTouchId == JoystickTracker.NoTouch && IsPointerOverHandle(touch.Position))
            {
                OnPointerDown(touch.Id, touch.Position);
            }

            // A touch claimed just above also passes this test, so it counts as down in its first
            // frame. A finger that ended or is missing from the list leaves the flag false, and
            // the stick is released below.
            if (touch.Id == ActiveTouchId && touch.Phase != TouchPhase.Ended)
            {
                isStillDown = true;
                if (touch.Phase != TouchPhase.Began)
                {
                    OnDrag(touch.Position);
                }
            }
        }

        if (isTouching && !isStillDown)
        {
            OnPointerUp();
        }
    }

    private void HandleMouseInput()
    {
        if (Devices.WasPressed(MouseButton.Left) && IsPointerOverHandle(Devices.MousePosition))
        {
            isHeldByMouse = true;
            OnPointerDown(MouseTouchId, Devices.MousePosition);
        }
        else if (isHeldByMouse && Devices.IsHeld(MouseButton.Left))
        {
            OnDrag(Devices.MousePosition);
        }
        else if (isHeldByMouse)
        {
            OnPointerUp();
        }
    }

    /// <summary>
    /// The comparison with the middle runs first, then must equal Moves: on a screen 1920 wide, x =
    /// 960 belongs to the moving stick and 961 to the turning one.
    /// </summary>
    private bool IsPointerOverHandle(Vector2 point) => point.X <= Screen.Width / 2f == Moves && joystickBase.Contains(Camera.Main.ScreenToWorld(point));

    private void OnPointerDown(int touchId, Vector2 point)
    {
        (ActiveTouchId, isTouching) = (touchId, true);
        // Only the knob moves here; the published vector waits for the first drag.
        joystickHandle.AnchoredPosition = initialHandlePosition + Travel(point);
    }

    private void OnDrag(Vector2 point) => Push(Travel(point));

    private void OnPointerUp()
    {
        (ActiveTouchId, isTouching, isHeldByMouse) = (JoystickTracker.NoTouch, false, false);
        Push(Vector2.Zero);
    }

    private Vector2 Travel(Vector2 point) => (joystickBase.ToLocal(Camera.Main.ScreenToWorld(point)) - joystickBase.Bounds.Centre).Limited(handleLimit);

    /// <summary>
    /// Expects travel already limited to handleLimit. With a limit of 50, a travel of (30, 40)
    /// publishes (0.6, 0.8), which has length 1.
    /// </summary>
    private void Push(Vector2 travel)
    {
        joystickHandle.AnchoredPosition = initialHandlePosition + travel;
        if (Moves)
        {
            moveVirtualJoystick = travel / handleLimit;
        }
        else
        {
            rotationVirtualJoystick = travel / handleLimit;
        }
    }
}
