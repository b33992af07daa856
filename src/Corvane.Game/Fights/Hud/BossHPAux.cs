/*
 * Shows one boss's name, colour and hit points, and is reused: KillAnimation slides it down and
 * switches it off, and SetUp brings it back.
 */
namespace Corvane.Game.Fights;

/// <summary>One boss bar on the HUD.</summary>
public sealed class BossHPAux : Component
{
    private const float SlideDistance = 75;
    private const float SlideSeconds = 1.5f;

    [Authored] public Image barFill = null!;
    [Authored] public Label text1 = null!;

    private Vector2? restingPlace;

    /// <summary>Also calls back a bar that has slid away, or is still sliding.</summary>
    public void SetUp(string bossName, Colour color)
    {
        // Stopped first, or a slide still running would go on moving the bar and then switch it
        // off.
        Transform.KillTweens();
        // The first call stores the place; later ones return to it, undoing the slide's 75.
        Rect.AnchoredPosition = restingPlace ??= Rect.AnchoredPosition;
        SceneObject.SetActive(true);
        SetName(bossName);
        SetColor(color);
    }

    public void SetName(string bossName) => text1.Key = bossName;

    public void SetHealth(float percentage) => barFill.FillAmount = percentage;

    public void SetColor(Colour color) => barFill.Colour = color;

    public void KillAnimation() => Rect.TweenAnchoredY(Rect.AnchoredPosition.Y - SlideDistance, SlideSeconds).OnComplete(() => SceneObject.SetActive(false));
}
