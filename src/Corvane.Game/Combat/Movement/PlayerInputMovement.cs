/*
 * Reads the player's devices and turns them into calls on the king's MovementController, which
 * applies speed, turning rate and locks. The device handlers and the settings event only set
 * moveType; each unpaused frame then reads it and steers by touch or by one of the key, mouse and
 * controller schemes. The input actions are enabled from creation to destruction, while the
 * handlers are attached only as long as the component is enabled.
 */
namespace Corvane.Game.Combat;

/// <summary>The king under the player's hand, in whichever control scheme goes with the device last used.</summary>
public sealed class PlayerInputMovement : Component
{
    private const int ControllerScheme = -1;
    private const int FacePointerScheme = 0;
    private const int FaceArrowsScheme = 1;
    private const int TankScheme = 2;
    private const int MouseOnlyScheme = 3;
    /// <summary>
    /// The touch schemes reuse the numbers 0 and 1, so a moveType means something only together
    /// with InputTypeManager.MobileInputs: 1 is follow-finger on touch but face-arrows otherwise.
    /// </summary>
    private const int TouchSticksScheme = 0;
    private const int FollowFingerScheme = 1;

    /// <summary>A finger closer to the king than this, in world units, only turns him.</summary>
    private const float DeadZoneMoveTouch = 2f;

    /// <summary>The dots that show the heading when keys or a stick turn the king.</summary>
    [Authored] public SceneObject? bolinhas;

    /// <summary>The arrow that shows it when he faces the pointer.</summary>
    [Authored] public SceneObject? setinha;

    private readonly Lazy<PlayerControls> controls = new(() => new PlayerControls());
    private MovementController movementController = null!;
    private int moveType = ControllerScheme;

    /// <summary>Raised in every frame in which the player steers.</summary>
    public static event Action? OnPlayerMoveInput;

    /// <summary>Where on the screen the steering finger last was.</summary>
    public Vector2 lastTouchPosition { get; private set; }

    private PlayerControls.CombatActions Actions => controls.Value.Combat;

    private Transform King => movementController.Transform;

    /// <summary>
    /// Performing one of these brings back the chosen scheme. Enabled and Disabled both walk this
    /// list, so an action added here is attached and detached alike.
    /// </summary>
    private InputAction[] MouseActions => [Actions.RotateMouse, Actions.TankMouseLeft, Actions.TankMouseRight];

    private InputAction[] ControllerActions => [Actions.RotateController, Actions.TankLeft, Actions.TankRight];

    public void SetMoveType(int type)
    {
        // The device handlers call this each time their actions are performed, so a repeated type
        // must cost nothing.
        if (type == moveType)
        {
            return;
        }

        moveType = type;
        var facesPointer = type is FacePointerScheme or MouseOnlyScheme;
        setinha.OrNull()?.SetActive(facesPointer);
        bolinhas.OrNull()?.SetActive(!facesPointer);
    }

    protected override void Created()
    {
        movementController = this.RequirePlugged<MovementController>();
        controls.Value.Enable();
    }

    protected override void Enabled()
    {
        InputTypeManager.OnInputTypeChange += SetMoveType;
        Array.ForEach(MouseActions, action => action.Performed += UseMouse);
        Array.ForEach(ControllerActions, action => action.Performed += UseController);
        Actions.Move.Performed += HideMovementHint;
    }

    protected override void Started() => SetMoveType(InputManager.IsMouseActive ? InputTypeManager.ChosenScheme : ControllerScheme);

    protected override void FrameStep()
    {
        if (HelperExtras.GameIsPaused)
        {
            return;
        }

        if (InputTypeManager.MobileInputs)
        {
            SteerByTouch();
        }
        else
        {
            SteerByScheme();
        }
    }

    protected override void Disabled()
    {
        InputTypeManager.OnInputTypeChange -= SetMoveType;
        Array.ForEach(MouseActions, action => action.Performed -= UseMouse);
        Array.ForEach(ControllerActions, action => action.Performed -= UseController);
        // Harmless if the hint handler has already detached itself; enabling the component again
        // attaches it anew.
        Actions.Move.Performed -= HideMovementHint;
    }

    protected override void Destroyed() => controls.Value.Disable();

    /// <summary>
    /// Goes by the input alone, so the event is raised even while a lock keeps the king from
    /// moving.
    /// </summary>
    private static void Announce(Vector2 input)
    {
        if (input != Vector2.Zero)
        {
            OnPlayerMoveInput?.Invoke();
        }
    }

    private void UseMouse(InputAction action) => SetMoveType(InputTypeManager.ChosenScheme);

    private void UseController(InputAction action) => SetMoveType(ControllerScheme);

    private void HideMovementHint(InputAction action)
    {
        World.Find<TutorialInput>()?.Hide();
        Actions.Move.Performed -= HideMovementHint;
    }

    private void SteerByScheme()
    {
        var (stick, arrows) = (Actions.Move.Value, Actions.Arrows.Value);
        var (mouseLeft, mouseRight) = (Actions.TankMouseLeft.IsHeld, Actions.TankMouseRight.IsHeld);
        switch (moveType)
        {
            case ControllerScheme:
                // Stick and arrows add up, so opposite directions cancel out; Walk normalises the
                // sum, so both together are no faster than one.
                Walk(stick + arrows);
                movementController.Rotate(Actions.RotateController.Value);
                Turn(Actions.TankLeft.IsHeld, Actions.TankRight.IsHeld);
                break;
            case FaceArrowsScheme:
                Walk(stick);
                movementController.Rotate(arrows);
                Turn(mouseLeft, mouseRight);
                break;
            case TankScheme:
                // Up or down arrows walk along the heading, forwards or backwards, and override
                // the stick; the stick is used only while arrows.Y is 0.
                Walk(arrows.Y == 0f ? stick : King.Right * MathF.Sign(arrows.Y));
                Turn(arrows.X < 0f || mouseLeft, arrows.X > 0f || mouseRight);
                break;
            case MouseOnlyScheme:
                // Turning comes first, so the step below already follows this frame's heading.
                // With both buttons held, the left one wins and he walks forwards.
                FacePointer();
                if (mouseLeft || mouseRight)
                {
                    Walk(mouseLeft ? King.Right : -King.Right);
                }

                break;
            // Face-pointer lands here, and so does any number without a case of its own.
            default:
                Walk(stick + arrows);
                FacePointer();
                break;
        }
    }

    private void SteerByTouch()
    {
        if (moveType == FollowFingerScheme)
        {
            FollowFinger();
        }
        else if (moveType == TouchSticksScheme)
        {
            Walk(MobileVirtualJoystick.moveVirtualJoystick);
            movementController.Rotate(MobileVirtualJoystick.rotationVirtualJoystick);
        }
    }

    /// <summary>With no finger down the king keeps the velocity he has.</summary>
    private void FollowFinger()
    {
        var touches = Devices.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            // A lifted finger is skipped; the first one still down steers, and the return below
            // ignores the rest.
            if (touches[i].Phase == TouchPhase.Ended)
            {
                continue;
            }

            lastTouchPosition = touches[i].Position;
            var toFinger = Camera.Main.ScreenToWorld(lastTouchPosition) - King.Position;
            if (toFinger.Length() > DeadZoneMoveTouch)
            {
                movementController.Move(toFinger.Normalised());
            }

            movementController.Rotate(toFinger);
            Announce(toFinger);
            return;
        }
    }

    private void Walk(Vector2 input)
    {
        // Zero input must still reach Move, as that is what stops the king.
        movementController.Move(input.Normalised());
        Announce(input);
    }

    /// <summary>
    /// The pointer is a screen position, so it is converted to world space before the king's is
    /// subtracted.
    /// </summary>
    private void FacePointer() => movementController.Rotate(Camera.Main.ScreenToWorld(Actions.RotateMouse.Value) - King.Position);

    private void Turn(bool left, bool right)
    {
        if (left || right)
        {
            // The controller takes an angle of 0 for "no input".
            var angle = King.Angle + (left ? 90f : -90f);
            movementController.RotateAngle(angle == 0f ? 360f : angle);
        }
    }
}
