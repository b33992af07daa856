/*
 * Decides once, in Started, whether the balloon has reason to show; afterwards Hide only raises a
 * flag, and FrameStep does the fading and then switches the object off.
 */
namespace Corvane.Game.Screens;

/// <summary>The Maw's balloon, which nags a player who has come far without levelling a hero, and more loudly at each shop.</summary>
public sealed class TutorialMaw : MonoSingleton<TutorialMaw>
{
    private const float GrowthPerLayer = 0.05f;
    private const float FadePerFrame = 0.05f;
    private const float Invisible = 0.01f;

    /// <summary>What it says.</summary>
    [Authored] public Label text = null!;

    private Image balloon = null!;
    private bool hideIt;

    /// <summary>
    /// On a balloon that has already faded out the flag stays down, so nothing starts.
    /// </summary>
    public void Hide() => hideIt = balloon.Alpha > Invisible;

    protected override void Registered() => balloon = Require<Image>();

    protected override void Started()
    {
        if (MapGlobalInfo.GetCurrentTier() == MapGlobalInfo.GameplayTier.Tier1)
        {
            SceneObject.SetActive(false);
        }
        else if (PartyData.Instance.HeroesRework.Existing().Any(hero => hero.ID != HeroDataRework.KingID && hero.level != 1))
        {
            SceneObject.SetActive(false);
            return;
        }

        // At layer 4 the factor is 1 + 4 * 0.05 = 1.2.
        Transform.TweenScale(Transform.Scale * (1f + (MapGlobalInfo.actualLayer * GrowthPerLayer)), 1f);
        HelperExtras.Shake(1f, 1f, 0.2f);
    }

    protected override void FrameStep()
    {
        if (!hideIt)
        {
            return;
        }

        // Each frame keeps 95% of the opacity, which alone would only approach zero; from 1 it
        // takes 90 frames to drop below the cutoff.
        text.Alpha = balloon.Alpha *= 1f - FadePerFrame;
        if (balloon.Alpha <= Invisible)
        {
            (balloon.Alpha, hideIt) = (0f, false);
            SceneObject.SetActive(false);
        }
    }
}
