namespace Corvane.Game.Screens;

/// <summary>The picture that shows how to steer, until the player first does.</summary>
public sealed class TutorialInput : Component
{
    private const float FadeSeconds = 4f;

    private bool startHideFlag;

    public void Hide()
    {
        if (!startHideFlag)
        {
            startHideFlag = true;
            Require<SpriteView>().TweenAlpha(0f, FadeSeconds).OnComplete(() => SceneObject.Destroy());
        }
    }
}
