namespace Corvane.Game.Saves;

/// <summary>The tick of a check box that is drawn on a plain button.</summary>
public sealed class ToggleController : Component
{
    [Authored] public Image marker = null!;
    [Authored] public bool state;

    public void Toggle() => SetState(!state);

    public void SetState(bool value)
    {
        state = value;
        marker.SceneObject.SetActive(value);
    }

    protected override void Started() => SetState(state);
}
