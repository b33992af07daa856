namespace Corvane.Game.Screens;

/// <summary>The picture in a run's first fight that shows how to steer, until the player first does.</summary>
public sealed class TutorialInput : Component
{
    private const float FadeSeconds = 4f;

    /// <summary>For mouse and keys.</summary>
    [Authored] public Sprite? mouseImage;

    /// <summary>For a gamepad.</summary>
    [Authored] public Sprite? controllerImage;

    private bool startHideFlag;

    /// <summary>The keyboard is steered as the mouse is, with W, A, S and D, so only a gamepad gets the pad's picture.</summary>
    public void ChangeImage(bool isMouse) => Require<SpriteView>().Sprite = isMouse || !InputManager.IsPadActive ? mouseImage : controllerImage;

    public void Hide()
    {
        if (!startHideFlag)
        {
            startHideFlag = true;
            Require<SpriteView>().TweenAlpha(0f, FadeSeconds).OnComplete(() => SceneObject.Destroy());
        }
    }

    protected override void Enabled()
    {
        InputManager.OnControlChange += ChangeImage;
        InputManager.OnPadChange += FollowPad;
    }

    protected override void Started()
    {
        // A touch screen steers with its sticks or a tap, which neither picture shows.
        if (DuelProgressManager.IsGameModeDuel || !MapGlobalInfo.IsLayer0() || InputTypeManager.MobileInputs)
        {
            SceneObject.Destroy();
        }
        else
        {
            ChangeImage(InputManager.IsMouseActive);
        }
    }

    protected override void Disabled()
    {
        InputManager.OnControlChange -= ChangeImage;
        InputManager.OnPadChange -= FollowPad;
    }

    private void FollowPad(bool isPad) => ChangeImage(InputManager.IsMouseActive);
}
