namespace Corvane.Game.Heroes;

/// <summary>The one banner of a fight that slides in while any barrage runs. It rests off screen, at a positive x.</summary>
public sealed class BarrageFXEntrance : Component
{
    /// <summary>What slides.</summary>
    [Authored] public UiRect rect = null!;

    /// <summary>Seconds that the whole way in, or out, takes.</summary>
    [Authored] public float animationBaseDuration = 1f;

    private readonly Staying staying;
    private bool gettingOut = true;
    private float originalX;
    private float clockTime;

    // Made with the banner, so that a barrage makes no garbage.
    public BarrageFXEntrance() => staying = new Staying(this);

    public static BarrageFXEntrance? Instance { get; private set; }

    private float ShareShown => MathF.Abs(originalX - rect.AnchoredPosition.X) / originalX;

    public void Activate(float duration)
    {
        clockTime = MathF.Max(clockTime, Time.Now + duration);
        if (gettingOut)
        {
            gettingOut = false;
            Slide(0f, 1f - ShareShown);
            staying.Run(this);
        }
    }

    protected override void Created()
    {
        Instance = this;
        originalX = rect.AnchoredPosition.X;
    }

    /// <summary>Holds the banner in while a barrage lasts, then sends it back out.</summary>
    private sealed class Staying(BarrageFXEntrance banner) : RoutineSteps
    {
        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (Time.Now < banner.clockTime)
            {
                return true;
            }

            banner.gettingOut = true;
            banner.Slide(banner.originalX, banner.ShareShown);
            return false;
        }
    }

    private void Slide(float x, float shareOfTheWay)
    {
        rect.KillTweens();
        rect.TweenAnchoredX(x, animationBaseDuration * shareOfTheWay);
    }
}
