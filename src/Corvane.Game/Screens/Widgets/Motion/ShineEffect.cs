/*
 * Game time drives both the count towards each sweep and the inherited slide, so the first gleam
 * comes only after five seconds.
 */
namespace Corvane.Game.Screens;

/// <summary>Makes a picture gleam every few seconds.</summary>
public sealed class ShineEffect : ShineSweep
{
    private const float Interval = 5f;

    private float sinceSweep;

    protected override void FrameStep()
    {
        sinceSweep += Time.Delta;
        if (sinceSweep >= Interval)
        {
            sinceSweep = 0f;
            Sweep();
        }

        Slide(Time.Delta);
    }
}
