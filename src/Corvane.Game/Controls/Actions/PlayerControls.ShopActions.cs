/*
 * Gives the "ShopActions" map a typed view and a listener interface. Code can attach a listener
 * for the whole map through the inherited AddCallbacks, or use single actions: input states
 * compare an incoming action with these properties, and ContinueButtonQuickSelect subscribes to
 * one directly.
 */
namespace Corvane.Game.Controls;

public sealed partial class PlayerControls
{
    /// <summary>One handler for each action of <see cref="ShopActionsActions"/>.</summary>
    public interface IShopActionsActions
    {
        /// <summary>
        /// Called up to three times per press, since one handler is attached to Started, Performed
        /// and Canceled; an implementation that should act once has to tell the phases apart.
        /// </summary>
        void OnAction(InputAction action);
        void OnCancel(InputAction action);
        void OnSell(InputAction action);
        void OnBag(InputAction action);
        void OnDirectional(InputAction action);
        void OnShift(InputAction action);
        void OnL2(InputAction action);
        void OnL1(InputAction action);
        void OnR1(InputAction action);
        void OnR2(InputAction action);
        void OnPause(InputAction action);
        void OnSetPartyFrontSlot(InputAction action);
        void OnSetPartyBackSlot(InputAction action);
        void OnSetPartyLeftSlot(InputAction action);
        void OnSetPartyRightSlot(InputAction action);
        void OnSetPartyKing(InputAction action);
        void OnShopKeeperSwitch(InputAction action);
    }

    /// <summary>Driving the shop, the party and the shopkeepers with a gamepad or keys.</summary>
    public sealed class ShopActionsActions(ActionMap map) : ActionMapView<IShopActionsActions>(map)
    {
        /// <summary>
        /// ReselectStateBase waits for this action before it schedules moving the focus.
        /// </summary>
        public InputAction Action { get; } = map["Action"];
        public InputAction Cancel { get; } = map["Cancel"];
        public InputAction Sell { get; } = map["Sell"];
        public InputAction Bag { get; } = map["Bag"];
        /// <summary>
        /// Readers use the sign of Value.X: above 0 is right, below 0 is left, and 0 is neither.
        /// </summary>
        public InputAction Directional { get; } = map["Directional"];
        public InputAction Shift { get; } = map["Shift"];
        public InputAction L2 { get; } = map["L2"];
        public InputAction L1 { get; } = map["L1"];
        public InputAction R1 { get; } = map["R1"];
        /// <summary>
        /// ContinueButtonQuickSelect adds its own Performed handler here, which RemoveCallbacks and
        /// SetCallbacks leave alone because it is not in their listener list.
        /// </summary>
        public InputAction R2 { get; } = map["R2"];
        public InputAction Pause { get; } = map["Pause"];
        public InputAction SetPartyFrontSlot { get; } = map["SetPartyFrontSlot"];
        public InputAction SetPartyBackSlot { get; } = map["SetPartyBackSlot"];
        public InputAction SetPartyLeftSlot { get; } = map["SetPartyLeftSlot"];
        public InputAction SetPartyRightSlot { get; } = map["SetPartyRightSlot"];
        public InputAction SetPartyKing { get; } = map["SetPartyKing"];
        public InputAction ShopKeeperSwitch { get; } = map["ShopKeeperSwitch"];

        /// <summary>
        /// A new action needs an interface method, a property and a pair here. The compiler does
        /// not notice a missing pair; the listener's method would simply not be called by
        /// AddCallbacks.
        /// </summary>
        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IShopActionsActions listener) =>
        [
            (Action, listener.OnAction),
            (Cancel, listener.OnCancel),
            (Sell, listener.OnSell),
            (Bag, listener.OnBag),
            (Directional, listener.OnDirectional),
            (Shift, listener.OnShift),
            (L2, listener.OnL2),
            (L1, listener.OnL1),
            (R1, listener.OnR1),
            (R2, listener.OnR2),
            (Pause, listener.OnPause),
            (SetPartyFrontSlot, listener.OnSetPartyFrontSlot),
            (SetPartyBackSlot, listener.OnSetPartyBackSlot),
            (SetPartyLeftSlot, listener.OnSetPartyLeftSlot),
            (SetPartyRightSlot, listener.OnSetPartyRightSlot),
            (SetPartyKing, listener.OnSetPartyKing),
            (ShopKeeperSwitch, listener.OnShopKeeperSwitch),
        ];
    }
}
