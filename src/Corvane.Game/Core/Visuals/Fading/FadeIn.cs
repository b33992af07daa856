namespace Corvane.Game.Core;

/// <summary>Fades sprites in as their object appears.</summary>
public sealed class FadeIn : Component
{
    /// <summary>Seconds the fade takes.</summary>
    [Authored] public float fadeTime = 1f;

    /// <summary>Seconds spent at the starting opacity first.</summary>
    [Authored] public float holdFor;

    /// <summary>Opacity to begin at.</summary>
    [Authored] public float startingFade = 0.2f;

    /// <summary>Opacity to end at.</summary>
    [Authored] public float endingFade = 1f;

    /// <summary>The sprites to fade.</summary>
    [Authored] public List<SpriteView> spritesToFade = [];

    protected override void Started()
    {
        foreach (SpriteView view in spritesToFade)
        {
            view.TweenAlpha(endingFade, fadeTime).From(startingFade).WithDelay(holdFor);
        }
    }
}
