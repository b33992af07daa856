namespace Corvane.Game.Run;

/// <summary>Shows the scenery of the run's zone, on a screen or in the world, with a grimmer picture just before the boss.</summary>
public sealed class SetForegroundZone : Component
{
    [Authored] public Image? foreground;
    [Authored] public SpriteView? foregroundSp;

    /// <summary>Two for each zone id from 0: the usual picture, then the one before the boss.</summary>
    [Authored] public List<Sprite> foregrounds = [];

    public static SetForegroundZone? Instance { get; private set; }

    public void SetForeground(ZoneId zone)
    {
        if (zone is >= ZoneId.Noone and <= ZoneId.Dreek)
        {
            SetForegroundImage((int)zone);
            SetForegroundSprite((int)zone);
        }
    }

    public void SetForegroundImage(int index)
    {
        if (foreground.Exists())
        {
            foreground.Sprite = Picture(index) ?? foreground.Sprite;
            foreground.SetAlpha(1);
            EventOverlay.Dress(foreground, InteractionNodeData.Instance.eventOverlayImage);
        }
    }

    public void SetForegroundSprite(int index)
    {
        if (foregroundSp.Exists())
        {
            foregroundSp.Sprite = Picture(index) ?? foregroundSp.Sprite;
            foregroundSp.SetAlpha(1);
            EventOverlay.Dress(foregroundSp, InteractionNodeData.Instance.eventOverlaySprite);
        }
    }

    protected override void Created() => Instance = this;

    protected override void Started() => SetForeground(MapGlobalInfo.zone);

    private Sprite? Picture(int index)
    {
        var (usual, beforeBoss) = (foregrounds.ElementAtOrDefault(2 * index), foregrounds.ElementAtOrDefault((2 * index) + 1));
        if (usual is null || beforeBoss is null)
        {
            Log.Warning("Missing foreground image!");
        }

        return MapGlobalInfo.LastNodeBeforeBoss() ? beforeBoss ?? usual : usual;
    }
}
