namespace Corvane.Game.Library;

/// <summary>A component that hands its object back to the pool it came from.</summary>
public interface IZNPoolable
{
    void SetPool(ZNObjectPool pool);
}
