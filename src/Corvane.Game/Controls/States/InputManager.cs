namespace Corvane.Game.Controls;

/// <summary>Knows which device the player is using.</summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    private static PlayerControls? controls;

    public static PlayerControls PlayerControls => controls ??= new PlayerControls();

    /// <summary>True while the mouse or a finger is in use, false for a controller or the keyboard.</summary>
    public static bool IsMouseActive { get; set; }
}
