namespace Corvane.Game.Controls;

/// <summary>For a button after whose use the focus belongs somewhere else.</summary>
public sealed class ResselectButtonSelector : SimpleButtonSelector
{
    /// <summary>Where the focus goes; the button itself when empty.</summary>
    [Authored] public SceneObject? overrideElement;

    /// <summary>Frames to wait for that element to appear.</summary>
    [Authored] public int skippedFrames = 1;

    protected override PointerStateBase CreateState() =>
        new ReselectStateBase(SceneObject) { OverrideElement = overrideElement.OrNull() ?? SceneObject, SkippedFrames = skippedFrames };
}
