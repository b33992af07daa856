namespace Corvane.Game.Combat;

/// <summary>Something whose area can be made larger or smaller.</summary>
public interface IRadius
{
    void MultiplyRadius(float modifier);
}
