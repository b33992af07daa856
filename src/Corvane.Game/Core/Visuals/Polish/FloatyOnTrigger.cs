/*
 * Loops a small rise and fall in world height, using the live tween handle as the record of
 * whether it floats.
 */
namespace Corvane.Game.Core;

/// <summary>Lets its object hover between two interface events.</summary>
public sealed class FloatyOnTrigger : Component
{
    private TweenHandle mySequence;
    private float restHeight;

    private bool IsFloating => mySequence is { IsAlive: true };

    public void StartAnimation()
    {
        if (!IsFloating)
        {
            // Read only while no float runs; taken mid-swing, it would lift the rest height by up
            // to 0.05.
            restHeight = Transform.Position.Y;
            mySequence = Sequence.Create(this)
                .Append(Transform.TweenY(restHeight + 0.05f, 0.7f))
                .Append(Transform.TweenY(restHeight, 0.7f))
                .Looping(LoopMode.Restart);
        }
    }

    public void StopAnimation()
    {
        if (IsFloating)
        {
            mySequence.Kill();
            Transform.Position = Transform.Position with { Y = restHeight };
        }
    }
}
