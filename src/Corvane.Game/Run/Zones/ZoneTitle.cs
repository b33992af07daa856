namespace Corvane.Game.Run;

/// <summary>Names the zone that the run is in.</summary>
public sealed class ZoneTitle : Component
{
    [Authored] public Label text = null!;

    protected override void Started() => text.Key = ZonesManager.Instance.CurrentZone?.TextKey;
}
