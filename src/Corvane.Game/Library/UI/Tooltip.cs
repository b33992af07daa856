namespace Corvane.Game.Library;

/// <summary>How much longer a tooltip stays, in seconds of game time.</summary>
public sealed class TooltipTimer(float duration)
{
    public float Duration { get; set; } = duration;
}

/// <summary>A plain box of text that follows the mouse, stays inside its canvas and may go by itself after a while.</summary>
public sealed class Tooltip : MonoSingleton<Tooltip>
{
    [Authored] public Label label = null!;
    [Authored] public UiRect canvasRect = null!;

    private UiRect rectTransform = null!;
    private bool shownOnce;

    public TooltipTimer? timer { get; private set; }

    public void Show(string text) => Show(text, null);

    public void Show(string text, TooltipTimer? tooltipTimer)
    {
        timer = tooltipTimer;
        SceneObject.SetActive(true);
        label.Text = text;
        rectTransform.Size = label.PreferredSize;
        FollowMouse(Helper.GetMouseWorldPosition());
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Stands with its lower left corner at the point, pushed back inside the canvas where it would stick out.</summary>
    public void FollowMouse(Vector2 worldPoint)
    {
        var (canvas, size) = (canvasRect.Bounds, rectTransform.Size);
        var at = canvasRect.ToLocal(worldPoint) - canvas.Min;
        var x = Math.Max(0, at.X + size.X > canvas.Max.X - canvas.Min.X ? canvas.Max.X - canvas.Min.X - size.X : at.X);
        var y = Math.Max(0, at.Y + size.Y > canvas.Max.Y - canvas.Min.Y ? canvas.Max.Y - canvas.Min.Y - size.Y : at.Y);
        rectTransform.Pivot = Vector2.Zero;
        rectTransform.Position = canvasRect.ToWorld(canvas.Min + new Vector2(x, y));
    }

    protected override void Registered()
    {
        rectTransform = SceneObject.Rect;
        SceneObject.SetActive(false);
    }

    protected override void Started()
    {
        // The first showing gives the tooltip its text; a timer that came with it is kept.
        if (!shownOnce)
        {
            shownOnce = true;
            Show(label.Text, timer);
        }
    }

    protected override void FrameStep()
    {
        FollowMouse(Helper.GetMouseWorldPosition());
        if (timer is null)
        {
            return;
        }

        timer.Duration -= Time.Delta;
        if (timer.Duration <= 0)
        {
            Hide();
            timer = null;
        }
    }
}
