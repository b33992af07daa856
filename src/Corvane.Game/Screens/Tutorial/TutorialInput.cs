namespace Corvane.Game.Screens;

/// <summary>The picture in a run's first fight that shows how to steer, until the player first does.</summary>
public sealed class TutorialInput : Component
{
    private const float FadeSeconds = 4f;

    /// <summary>For mouse and keys.</summary>
    [Authored] public Sprite? mouseImage;

    /// <summary>For a gamepad.</summary>
    [Authored] public Sprite? controllerImage;

    /// <summary>The steering of the options that the keys' picture draws: walking with W, A, S and D, facing the mouse.</summary>
    private const int DrawnScheme = 0;

    private bool startHideFlag;

    /// <summary>
    /// The keyboard is steered as the mouse is, so only a gamepad gets the pad's picture. The keys' picture draws one
    /// steering of the options; under any other it would teach keys that do something else, so then none is shown.
    /// </summary>
    public void ChangeImage(bool isMouse) => Require<SpriteView>().Sprite =
        !isMouse && InputManager.IsPadActive ? controllerImage : InputTypeManager.ChosenScheme == DrawnScheme ? mouseImage : null;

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
        InputTypeManager.OnInputTypeChange += FollowScheme;

        // Walking with the arrows, the mouse's buttons or the pad's cross shows that the player knows how, as W, A, S
        // and D do.
        PlayerInputMovement.OnPlayerMoveInput += Hide;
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
        InputTypeManager.OnInputTypeChange -= FollowScheme;
        PlayerInputMovement.OnPlayerMoveInput -= Hide;
    }

    private void FollowPad(bool isPad) => ChangeImage(InputManager.IsMouseActive);

    private void FollowScheme(int scheme) => ChangeImage(InputManager.IsMouseActive);
}
