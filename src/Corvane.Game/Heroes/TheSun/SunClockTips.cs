namespace Corvane.Game.Heroes;

/// <summary>A banner of advice that slides in as night ends and out again at dawn; in a duel, from the first grey spell to night.</summary>
public sealed class SunClockTips : Component
{
    [Authored] public UiRect rect = null!;
    [Authored] public Label tipText = null!;
    [Authored] public float animationBaseDuration = 1f;
    [Authored, TextKey] public List<string> tipStringKeys = [];

    private float originalX;
    private int oldIndex;
    private SunClockManager? clock;

    protected override void Created() => originalX = rect.AnchoredPosition.X;

    protected override void Enabled()
    {
        clock = SunClockManager.Instance.OrNull();
        clock.OrNull()?.OnSunTimeChange += Change;
    }

    protected override void Disabled() => clock.OrNull()?.OnSunTimeChange -= Change;

    /// <summary>A different tip each time, where there is another to give.</summary>
    public void Show()
    {
        var choices = Enumerable.Range(0, tipStringKeys.Count).Where(index => index != oldIndex || tipStringKeys.Count == 1).ToList();
        if (choices.Random() is var index && choices.Count > 0)
        {
            oldIndex = index;
            // By its key, the tip follows a change of language made while it is out.
            if (Texts.Has(tipStringKeys[index]))
            {
                tipText.Key = tipStringKeys[index];
            }
            else
            {
                tipText.Text = "";
            }
        }
        else
        {
            tipText.Text = "";
        }

        Slide(0f, 1f);
    }

    public void Hide() => Slide(originalX, 0f);

    private void Change(int sunTime)
    {
        bool duel = DuelProgressManager.IsGameModeDuel;
        if (sunTime == (duel ? SunClockManager.NeutralDawn : SunClockManager.NeutralNight))
        {
            Show();
        }
        else if (sunTime == (duel ? SunClockManager.Night : SunClockManager.Dawn))
        {
            Hide();
        }
    }

    private void Slide(float x, float alpha)
    {
        rect.TweenAnchoredPosition(rect.AnchoredPosition with { X = x }, animationBaseDuration);
        tipText.TweenAlpha(alpha, animationBaseDuration);
    }
}
