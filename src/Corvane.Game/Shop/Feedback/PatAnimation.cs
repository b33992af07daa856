/*
 * Queues the whole animation on one sequence at the start, which ends by destroying the root.
 */
namespace Corvane.Game.Shop;

/// <summary>Bobs over a petted hero three times, then shrinks away.</summary>
public sealed class PatAnimation : Component
{
    private const int Pats = 3;
    private const float Reach = 25;
    private const float StrokeSeconds = 0.5f;
    private const float ShrinkSeconds = 1;

    [Authored] public SceneObject root = null!;
    [Authored] public Particles? emmiter;

    /// <summary>What bobs.</summary>
    [Authored] public UiRect transf = null!;

    protected override void Started()
    {
        // Read once, before anything moves, so that each stroke is measured from the same height
        // and the bobbing does not drift.
        var rest = transf.AnchoredPosition.Y;
        var pats = Sequence.Create(this);
        for (var pat = 0; pat < Pats; pat++)
        {
            // The first stroke covers 25 units and the later ones 50, each in half a second, so
            // three pats take 3 seconds.
            pats.Append(transf.TweenAnchoredY(rest + Reach, StrokeSeconds)).Append(transf.TweenAnchoredY(rest - Reach, StrokeSeconds));
        }

        pats.AppendCallback(() => emmiter.OrNull()?.Stop()).Append(transf.TweenScale(0, ShrinkSeconds)).AppendCallback(() => root.Destroy());
    }
}
