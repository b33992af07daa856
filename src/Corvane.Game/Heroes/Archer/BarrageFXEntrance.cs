namespace Corvane.Game.Heroes;

/// <summary>The one banner of a fight that slides in while any barrage runs. It rests off screen, at a positive x.</summary>
public sealed class BarrageFXEntrance : Component
{
    /// <summary>What slides.</summary>
    [Authored] public UiRect rect = null!;

    /// <summary>Seconds that the whole way in, or out, takes.</summary>
    [Authored] public float animationBaseDuration = 1f;

    private bool gettingOut = true;
    private float originalX;
    private float clockTime;

    public static BarrageFXEntrance? Instance { get; private set; }

    private float ShareShown => MathF.Abs(originalX - rect.AnchoredPosition.X) / originalX;

    public void Activate(float duration)
    {
        clockTime = MathF.Max(clockTime, Time.Now + duration);
        if (gettingOut)
        {
            gettingOut = false;
            Slide(0f, 1f - ShareShown);
            StartRoutine(Stay());
        }
    }

    protected override void Created()
    {
        Instance = this;
        originalX = rect.AnchoredPosition.X;
    }

    private IEnumerator<Wait> Stay()
    {
        while (Time.Now < clockTime)
        {
            yield return Wait.Frame;
        }

        gettingOut = true;
        Slide(originalX, ShareShown);
    }

    private void Slide(float x, float shareOfTheWay)
    {
        rect.KillTweens();
        rect.TweenAnchoredX(x, animationBaseDuration * shareOfTheWay);
    }
}
