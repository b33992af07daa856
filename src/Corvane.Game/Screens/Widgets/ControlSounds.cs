namespace Corvane.Game.Screens;

/// <summary>Gives the control beside it a sound when it is reached and another when it is used.</summary>
public sealed class ControlSounds : Component, IPointerEnter, ISelect
{
    /// <summary><see cref="SoundType.Null"/> for a control whose action has a sound of its own.</summary>
    [Authored] public SoundType used = SoundType.Click;

    private Selectable Control => Require<Selectable>();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Control.IsUsable && !pointer.IsDragging && !pointer.IsTouch)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    public void OnSelect()
    {
        if (!UiEvents.IsPointerInUse)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }

    protected override void Created() => Control.Used += () => AudioMenuOpener.Play(used);
}
