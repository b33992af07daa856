/*
 * Gives the "UI" map a typed view and a listener interface, built by the PlayerControls
 * constructor. The properties fetch their actions once, when the view is made, and HandlersOf
 * pairs them with a listener's methods. The inherited base keeps the list of listeners and does
 * the subscribing, so this view holds no listener state itself.
 */
namespace Corvane.Game.Controls;

public sealed partial class PlayerControls
{
    /// <summary>One handler for each action of <see cref="UIActions"/>.</summary>
    public interface IUIActions
    {
        /// <summary>
        /// The action is the only argument, so a handler reads the value and the phase from it.
        /// </summary>
        void OnNavigate(InputAction action);
        void OnSubmit(InputAction action);
        void OnCancel(InputAction action);
        void OnPoint(InputAction action);
        void OnClick(InputAction action);
        void OnScrollWheel(InputAction action);
        void OnMiddleClick(InputAction action);
        void OnRightClick(InputAction action);
        void OnTrackedDevicePosition(InputAction action);
        void OnTrackedDeviceOrientation(InputAction action);
        /// <summary>
        /// Separate from OnPause of the shop map: a class implementing both interfaces implicitly
        /// with one public method gets calls from both maps.
        /// </summary>
        void OnPause(InputAction action);
        void OnNavigateZoneRight(InputAction action);
        void OnNavigateZoneLeft(InputAction action);
    }

    /// <summary>Menu navigation, card scrolling, the pointer and its clicks.</summary>
    public sealed class UIActions(ActionMap map) : ActionMapView<IUIActions>(map)
    {
        /// <summary>
        /// These strings are keys into the map and must follow the names in PlayerControls.json;
        /// renaming a property alone does not change what it is bound to.
        /// </summary>
        public InputAction Navigate { get; } = map["Navigate"];
        public InputAction Submit { get; } = map["Submit"];
        public InputAction Cancel { get; } = map["Cancel"];
        public InputAction Point { get; } = map["Point"];
        public InputAction Click { get; } = map["Click"];
        public InputAction ScrollWheel { get; } = map["ScrollWheel"];
        public InputAction MiddleClick { get; } = map["MiddleClick"];
        public InputAction RightClick { get; } = map["RightClick"];
        public InputAction TrackedDevicePosition { get; } = map["TrackedDevicePosition"];
        public InputAction TrackedDeviceOrientation { get; } = map["TrackedDeviceOrientation"];
        public InputAction Pause { get; } = map["Pause"];
        public InputAction NavigateZoneRight { get; } = map["NavigateZoneRight"];
        public InputAction NavigateZoneLeft { get; } = map["NavigateZoneLeft"];

        /// <summary>
        /// With 13 pairs, attaching one listener makes 39 subscriptions, three for each action.
        /// Attaching the same listener again stops before this is called, so nothing is heard
        /// twice.
        /// </summary>
        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IUIActions listener) =>
        [
            (Navigate, listener.OnNavigate),
            (Submit, listener.OnSubmit),
            (Cancel, listener.OnCancel),
            (Point, listener.OnPoint),
            (Click, listener.OnClick),
            (ScrollWheel, listener.OnScrollWheel),
            (MiddleClick, listener.OnMiddleClick),
            (RightClick, listener.OnRightClick),
            (TrackedDevicePosition, listener.OnTrackedDevicePosition),
            (TrackedDeviceOrientation, listener.OnTrackedDeviceOrientation),
            (Pause, listener.OnPause),
            (NavigateZoneRight, listener.OnNavigateZoneRight),
            (NavigateZoneLeft, listener.OnNavigateZoneLeft),
        ];
    }
}
