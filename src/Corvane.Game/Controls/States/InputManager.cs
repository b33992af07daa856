namespace Corvane.Game.Controls;

/// <summary>
/// Sends the gamepad's actions to the state on top of a stack, knows whether the pointer or the pad is in use, and
/// decides what Escape does when nothing is open that it could close.
/// </summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    private const string mouseLockPath = "MouseLockState";

    private static readonly List<FirstSelect> firstSelections = [];
    private static readonly List<InputStateBase> inputStates = [];
    private static PlayerControls? controls;
    private static InputStateBase? entering;

    /// <summary>The glyphs of Action, Cancel, Bag, Sell, Directional, L1, L2, R1, R2, Shift and Pause.</summary>
    [Authored] public List<Sprite> instanceControllerSprites = [];

    /// <summary>The option that lets the mouse leave the window.</summary>
    [Authored] public Toggle? mouseLock_Toggle;

    /// <summary>As the last frame ended. The east button that cancels a pick must not also count as Escape.</summary>
    private bool wasPicking;

    public InputManager() => isPersistent = true;

    /// <summary>Raised with true when the pointer takes over.</summary>
    public static event Action<bool>? OnControlChange;

    /// <summary>Raised with true when the gamepad is taken up after the keyboard, and with false the other way round.</summary>
    public static event Action<bool>? OnPadChange;

    public static PlayerControls PlayerControls => controls ??= new PlayerControls();

    /// <summary>The element that the states regard as focused. Writing it also selects it.</summary>
    public static SceneObject? SelectedElement
    {
        get => field.OrNull();
        set
        {
            field = value;
            UiEvents.Select(value);
        }
    }

    /// <summary>While set, selecting an element records it and does not push its state.</summary>
    public static bool LockSelected { get; set; }

    /// <summary>True while the mouse or a finger is in use, false for a controller or the keyboard.</summary>
    public static bool IsMouseActive { get; set; }

    /// <summary>
    /// Whether the gamepad, rather than the keyboard, was the last to be used. Only what is shown follows it: a hint
    /// for keys to a player on the keyboard, and one for the pad's buttons to a player with a pad.
    /// </summary>
    public static bool IsPadActive { get; private set; }

    /// <summary>The last one is on top.</summary>
    public static IReadOnlyList<InputStateBase> States => inputStates;

    /// <summary>Whether Enter or the south button would reach a control.</summary>
    /// <summary>A selection faded out with its group, such as a page of the bag turned away, is no focus.</summary>
    public static bool HasFocus =>
        UiEvents.Selected.OrNull() is { IsActive: true } selected && UiState.Of(selected).Alpha > 0 && !UiEvents.IsCovered(selected);

    public static void AddState(InputStateBase state)
    {
        // Entering selects the element, and a selected element pushes its state.
        if (state == entering)
        {
            return;
        }

        if (LockSelected && !state.IsStrongEnter)
        {
            SelectedElement = state.Element;
            return;
        }

        var outer = entering;
        inputStates.Add(state);
        entering = state;
        try
        {
            state.Enter();
        }
        finally
        {
            entering = outer;
        }
    }

    /// <summary>Removes a state from wherever it is in the stack.</summary>
    public static void RemoveState(InputStateBase state)
    {
        // It leaves before it exits: an exit that moves the selection would come back here.
        if (inputStates.Remove(state))
        {
            state.Exit();
        }
    }

    /// <summary>Closes the top state and those that opened it.</summary>
    public static void RemoveCurrentState() => inputStates.LastOrDefault()?.RemoveRecursive();

    public static void AddFirstSelection(FirstSelect selection) => firstSelections.Add(selection);

    /// <summary>
    /// When the newest goes, the focus returns to the one before it, unless it already rests somewhere it can be used:
    /// a dialog that closes gives it back to what had it.
    /// </summary>
    public static void RemoveFirstSelection(FirstSelect selection)
    {
        var wasNewest = firstSelections.LastOrDefault() == selection;
        firstSelections.Remove(selection);
        if (wasNewest && !Scenes.IsUnloading && !HasFocus)
        {
            firstSelections.RemoveAll(each => !each.Exists());
            if (firstSelections.FindLast(each => each.SceneObject.IsActive) is { } previous)
            {
                SelectedElement = previous.SceneObject;
            }
        }
    }

    public static Sprite? GetActionSprite(InputAction action)
    {
        var shop = PlayerControls.ShopActions;
        InputAction[] glyphOrder =
            [shop.Action, shop.Cancel, shop.Bag, shop.Sell, shop.Directional, shop.L1, shop.L2, shop.R1, shop.R2, shop.Shift, shop.Pause];
        return Instance.OrNull()?.instanceControllerSprites.ElementAtOrDefault(Array.IndexOf(glyphOrder, action));
    }

    /// <summary>What Escape does with nothing to close: offers to quit in the menu, pauses a fight, and elsewhere offers to leave.</summary>
    public static void GoToMainMenu()
    {
        if (ConfirmScreenManager.IsScreenOpen() || Scenes.Current == SceneNames.Splash)
        {
            return;
        }

        if (Scenes.Current == SceneNames.Menu)
        {
            EndGameOnTrigger.EndGameConfirm();
        }
        else if (SceneNames.IsFight(Scenes.Current))
        {
            Pause();
        }
        else
        {
            Instance.StartRoutine(CallMenuRoutine());
        }
    }

    /// <summary>Offers to give the run up or keep it, once the frame of the key that asked has ended.</summary>
    public static IEnumerator<Wait> CallMenuRoutine()
    {
        yield return Wait.EndOfFrame;
        NavigationManager.OfferToLeave();
        yield return Wait.EndOfFrame;
    }

    public static void ReturnMainMenu() => NavigationManager.ReturnMainMenu();

    public static void Pause() => PauseMenu.Instance.Pause();

    /// <summary>Records the element as focused. The flag changes nothing.</summary>
    public static void SelectObject(SceneObject? element, bool force) => SelectedElement = element;

    /// <summary>Nothing: the pad shows no menu of its own.</summary>
    public static void ShowJoystickUIMenu()
    {
    }

    /// <summary>Every state on the stack leaves, the newest first.</summary>
    public static void ClearStates()
    {
        while (inputStates is [.., var top])
        {
            RemoveState(top);
        }
    }

    /// <summary>Applies the stored wish to free the mouse, and shows it on the option without storing it again.</summary>
    public void CheckMouseLockStateSave()
    {
        ApplyMouseLock();
        mouseLock_Toggle.OrNull()?.SetSilently(Preferences.HasKey(mouseLockPath));
    }

    /// <summary>Keeps the mouse inside the window, unless the player has asked otherwise.</summary>
    public static void ApplyMouseLock() => MouseCursor.Lock = Preferences.HasKey(mouseLockPath) ? CursorLock.Free : CursorLock.Confined;

    /// <param name="value">True frees the mouse.</param>
    public void MouseLockFunctionToggle(bool value)
    {
        if (value)
        {
            Preferences.SetInt(mouseLockPath, 1);
        }
        else
        {
            Preferences.DeleteKey(mouseLockPath);
        }

        ApplyMouseLock();
    }

    protected override void Started()
    {
        PlayerControls.UI.Navigate.Performed += JoystickEnabler;
        PlayerControls.UI.Point.Performed += MouseEnabler;
        var shop = PlayerControls.ShopActions;
        foreach (var action in new[] { shop.Action, shop.Cancel, shop.Bag, shop.Sell, shop.Shift, shop.Directional, shop.L1, shop.R1 })
        {
            action.Performed += ShopAction;
        }

        foreach (var action in new[] { shop.SetPartyFrontSlot, shop.SetPartyLeftSlot, shop.SetPartyBackSlot, shop.SetPartyRightSlot, shop.SetPartyKing })
        {
            action.Performed += PlaceWithKeys;
        }

        PlayerControls.Enable();
        CheckMouseLockStateSave();
        mouseLock_Toggle.OrNull()?.Changed.Add(MouseLockFunctionToggle);
    }

    protected override void FrameStep()
    {
        NoticeDevice();
        if (LevelLoader.Instance.isTransitioning || Scenes.Current == SceneNames.Splash)
        {
            return;
        }

        if ((Devices.WasPressed(Key.Escape) || PlayerControls.UI.Cancel.WasTriggered) && !wasPicking)
        {
            if (!BackButtonManager.InvokeLast())
            {
                GoToMainMenu();
            }
        }
        else if (PlayerControls.UI.Pause.WasTriggered && !ConfirmScreenManager.IsScreenOpen() && !WarningManager.IsOpen)
        {
            Pause();
        }
    }

    protected override void LateStep() => wasPicking = inputStates is [.., { TakesCancel: true } top] && !UiEvents.IsCovered(top.Element);

    private static void ShopAction(InputAction action)
    {
        // Shift is held for clicks. The other keys have their own use beside the mouse, on what it holds; they only drive
        // these states once the arrows have taken the focus from the pointer.
        if (action != PlayerControls.ShopActions.Shift)
        {
            if (IsMouseActive && Devices.AnyKeyPressed && !Devices.AnyPadButtonPressed)
            {
                return;
            }

            IsMouseActive = false;
        }

        if (inputStates is not [.., var top])
        {
            RecoverFocus();
        }
        else if (!top.Element.Exists() || !UiEvents.IsCovered(top.Element))
        {
            top.ReceiveInput(action);
        }
    }

    private static void NoticeDevice()
    {
        const float Tilted = 0.5f;
        bool isPad = Devices.AnyPadButtonPressed || Devices.LeftStick.Length() > Tilted || Devices.RightStick.Length() > Tilted;
        if (isPad != IsPadActive && (isPad || Devices.AnyKeyPressed))
        {
            IsPadActive = isPad;
            OnPadChange?.Invoke(isPad);
        }
    }

    /// <summary>W, A, S, D and Space put what the keys have picked up in that place, as the pad's directions do.</summary>
    private static void PlaceWithKeys(InputAction action)
    {
        // The d-pad is bound to the places too, and sends its direction already.
        if (!Devices.AnyPadButtonPressed && inputStates is [.., PickInputState top] && !UiEvents.IsCovered(top.Element))
        {
            top.ReceiveInput(action);
        }
    }

    private static void MouseEnabler(InputAction action)
    {
        if (IsMouseActive)
        {
            return;
        }

        ClearStates();
        ControllerCursorSelector.DismissAll();
        TooltipManager.Instance.OrNull()?.End();
        IsMouseActive = true;
        MouseCursor.IsVisible = true;
        OnControlChange?.Invoke(true);
    }

    private static void JoystickEnabler(InputAction action)
    {
        IsMouseActive = false;
        if (action.IsHeld)
        {
            RecoverFocus();
        }
    }

    /// <summary>A control that has the focus keeps it, or the press meant for it would be lost.</summary>
    private static void RecoverFocus()
    {
        if (!HasFocus && firstSelections.FindLast(each => each.Exists() && !UiEvents.IsCovered(each)) is { } newest)
        {
            SelectedElement = newest.SceneObject;
        }
    }
}
