/*
 * Passes one authored action to one tween on each activation, whatever the target, owner or
 * activator, so a list that both starts and stops a tween needs two of these effects.
 */
namespace Corvane.Game.Heroes;

public enum TweenFloatyManipulatorType
{
    /// <summary>
    /// Being 0, this is what an actionType left unset means.
    /// </summary>
    Activate = 0,
    Stop = 1,
    Pause = 2,
    Play = 3,
}

/// <summary>Starts, stops, pauses or resumes a floating tween from an effect list.</summary>
public sealed class TweenFloatyManipulatorEffect : EffectBase
{
    [Authored] public TweenFloaty? tweenFloaty;
    [Authored] public TweenFloatyManipulatorType actionType;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!tweenFloaty.Exists())
        {
            return;
        }

        // A value outside the four named ones matches no case and leaves the tween alone.
        switch (actionType)
        {
            case TweenFloatyManipulatorType.Activate: tweenFloaty.Activate(); break;
            case TweenFloatyManipulatorType.Stop: tweenFloaty.Stop(); break;
            case TweenFloatyManipulatorType.Pause: tweenFloaty.Pause(); break;
            case TweenFloatyManipulatorType.Play: tweenFloaty.Play(); break;
        }
    }
}
