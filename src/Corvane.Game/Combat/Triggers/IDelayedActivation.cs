namespace Corvane.Game.Combat;

/// <summary>Something that acts after a delay which others may set.</summary>
public interface IDelayedActivation
{
    void SetTimer(float newDelay);
}
