namespace Corvane.Game.Heroes;

/// <summary>For tuning a tentacle's reach: writes to the log how many things its box touches. Players never see it.</summary>
public sealed class TentacleSmackV2 : Component
{
    private BoxCollider? boxCollider2D;

    protected override void Created() => boxCollider2D = Get<BoxCollider>();

    protected override void FrameStep()
    {
        if (!boxCollider2D.Exists())
        {
            return;
        }

        using var touched = ScratchList<Collider>.Rent();
        boxCollider2D.Overlap(touched.Items);
        if (touched.Items.Count > 0)
        {
            Log.Info($"collisions: {touched.Items.Count}");
        }
    }
}
