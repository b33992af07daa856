namespace Corvane.Game.Screens;

/// <summary>Activates objects a while after its first frame.</summary>
public sealed class ActivateAfterDelay : Component
{
    /// <summary>Seconds to wait.</summary>
    [Authored] public float activationDelay = 2f;

    /// <summary>Seconds the fade takes.</summary>
    [Authored] public float FadeInDelay = 2f;

    /// <summary>Fades in those of the objects that are sprites.</summary>
    [Authored] public bool FadeInFlag;

    /// <summary>What to activate.</summary>
    [Authored] public List<SceneObject> objectsToActivate = [];

    private IEnumerable<SpriteView> FadedSprites => FadeInFlag ? objectsToActivate.Select(each => each.Get<SpriteView>()).OfType<SpriteView>() : [];

    protected override void Started() => StartRoutine(BrumelExtensions.WaitXSeconds(Activate, activationDelay));

    protected override void Destroyed()
    {
        foreach (SpriteView view in FadedSprites)
        {
            view.KillTweens();
        }
    }

    private void Activate()
    {
        objectsToActivate.ForEach(each => each.SetActive(true));
        foreach (SpriteView view in FadedSprites)
        {
            view.TweenAlpha(view.Alpha, FadeInDelay).From(0f);
        }
    }
}
