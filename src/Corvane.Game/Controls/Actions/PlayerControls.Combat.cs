/*
 * Gives the "Combat" map a typed view and a listener interface. The PlayerControls constructor
 * builds the view from the loaded asset, and the inherited AddCallbacks and RemoveCallbacks walk
 * the pairs from HandlersOf to attach or detach a whole listener. Each handler hears start,
 * perform and cancel alike.
 */
namespace Corvane.Game.Controls;

public sealed partial class PlayerControls
{
    /// <summary>One handler for each action of <see cref="CombatActions"/>.</summary>
    public interface ICombatActions
    {
        void OnMove(InputAction action);
        void OnArrows(InputAction action);
        void OnRotateController(InputAction action);
        void OnRotateMouse(InputAction action);
        void OnTankLeft(InputAction action);
        void OnTankRight(InputAction action);
        void OnTankMouseLeft(InputAction action);
        void OnTankMouseRight(InputAction action);
    }

    /// <summary>Steering the king.</summary>
    public sealed class CombatActions(ActionMap map) : ActionMapView<ICombatActions>(map)
    {
        public InputAction Move { get; } = map["Move"];
        public InputAction Arrows { get; } = map["Arrows"];
        /// <summary>
        /// Looked up by the map's own spelling, which has spaces here, so the string and the
        /// property name differ.
        /// </summary>
        public InputAction RotateController { get; } = map["Rotate Controller"];
        public InputAction RotateMouse { get; } = map["Rotate Mouse"];
        public InputAction TankLeft { get; } = map["Tank Left"];
        public InputAction TankRight { get; } = map["Tank Right"];
        public InputAction TankMouseLeft { get; } = map["Tank Mouse Left"];
        public InputAction TankMouseRight { get; } = map["Tank Mouse Right"];

        /// <summary>
        /// Called afresh for adding and for removing. Removal works because delegates made from the
        /// same listener and method compare equal, so both calls must yield the same pairs.
        /// </summary>
        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(ICombatActions listener) =>
        [
            (Move, listener.OnMove),
            (Arrows, listener.OnArrows),
            (RotateController, listener.OnRotateController),
            (RotateMouse, listener.OnRotateMouse),
            (TankLeft, listener.OnTankLeft),
            (TankRight, listener.OnTankRight),
            (TankMouseLeft, listener.OnTankMouseLeft),
            (TankMouseRight, listener.OnTankMouseRight),
        ];
    }
}
