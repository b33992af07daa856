namespace Corvane.Game.Controls;

/// <summary>
/// What the shop's gamepad states share: the buttons, the places a pick can go, and moving the focus. A place that the
/// scene lacks or an overlay covers is null, so a button never reaches what the pointer could not.
/// </summary>
public static class ShopPad
{
    private const int Front = 0;
    private const int Left = 1;
    private const int Back = 2;
    private const int Right = 3;
    private const int King = 4;

    public static PlayerControls.ShopActionsActions Buttons => InputManager.PlayerControls.ShopActions;

    public static ShopSellPoint? Maw => InReach(ShopSellPoint.Instance);

    public static ShopBag? Bag => InReach(ShopBag.Instance);

    public static SmithController? Smith => InReach(SmithController.Instance);

    /// <summary>The Christmas tree, where a shop has one standing.</summary>
    public static xmasTreeController? Tree => InReach(xmasTreeController.Instance);

    public static ShopkeeperController? Shopkeepers => InReach(ShopkeeperController.Instance);

    /// <summary>Whether the action names a place in the party: a direction, or one of the keys W, A, S and D.</summary>
    public static bool Places(InputAction action) =>
        action == Buttons.Directional || action == Buttons.SetPartyFrontSlot || action == Buttons.SetPartyLeftSlot
        || action == Buttons.SetPartyBackSlot || action == Buttons.SetPartyRightSlot;

    /// <summary>
    /// The party cell that a direction points at, where a diagonal counts as its side. L1 and Space stand for the king's,
    /// and the keys of the places for their own.
    /// </summary>
    public static PartyHero? SlotFor(InputAction action)
    {
        int? index = action == Buttons.L1 || action == Buttons.SetPartyKing ? King : KeyedSlot(action) ?? DirectedSlot(action);
        return InReach(HotkeyManager.GetHotkeysOfType<PartyHero>().Find(slot => slot.Index == index));
    }

    /// <summary>Selects the element afresh even if it has the selection, so that its state is on the stack again.</summary>
    public static void Focus(SceneObject? element)
    {
        if (element.Exists() && element.IsActive)
        {
            UiEvents.Select(null);
            InputManager.SelectedElement = element;
        }
    }

    /// <summary>Once this press has been dealt with, whatever becomes of the cell it was made on.</summary>
    public static void NextFrame(Action action)
    {
        if (InputManager.Instance.OrNull() is { IsRunning: true } host)
        {
            host.StartRoutine(BrumelExtensions.Wait1Frame(action));
        }
    }

    /// <summary>Keeps directions from moving the selection off a control until the answer is called, and for the rest of that frame.</summary>
    public static Action Pin(Selectable control)
    {
        var navigationOriginal = control.Navigation;
        control.Navigation = Navigation.None;
        return () => NextFrame(() =>
        {
            // A control pinned twice in one frame is freed by the first pin.
            if (control.Exists() && navigationOriginal != Navigation.None)
            {
                control.Navigation = navigationOriginal;
            }
        });
    }

    private static int? KeyedSlot(InputAction action) =>
        action == Buttons.SetPartyFrontSlot ? Front
        : action == Buttons.SetPartyLeftSlot ? Left
        : action == Buttons.SetPartyBackSlot ? Back
        : action == Buttons.SetPartyRightSlot ? Right
        : null;

    private static int? DirectedSlot(InputAction action) => action != Buttons.Directional ? null : action.Value switch
    {
        { X: > 0f } => Right,
        { X: < 0f } => Left,
        { Y: > 0f } => Front,
        { Y: < 0f } => Back,
        _ => null,
    };

    private static T? InReach<T>(T? place) where T : Component => place.Exists() && place.SceneObject.IsActive && !UiEvents.IsCovered(place) ? place : null;
}
