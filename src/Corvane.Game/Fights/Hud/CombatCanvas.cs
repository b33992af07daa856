namespace Corvane.Game.Fights;

/// <summary>The combat scene's overlay: where banners are put, and where the touch sticks come from.</summary>
public sealed class CombatCanvas : Component
{
    [Authored] public SceneObject pivotRef = null!;
    [Authored] public SceneObject? VirtualMobileJoysticksPrefab;

    public static SceneObject? Pivot { get; private set; }

    public static SceneObject? VirtualMobileButtons { get; private set; }

    protected override void Created() => Pivot = pivotRef;

    protected override void Started() => VirtualMobileButtons = VirtualMobileJoysticksPrefab.Exists() ? World.Spawn(VirtualMobileJoysticksPrefab) : null;
}
