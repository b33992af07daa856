namespace Corvane.Game.Shop;

/// <summary>What a contested point is doing.</summary>
public interface ICaptureState
{
    /// <summary>Takes the weight that each side has in the circle.</summary>
    void ControlUpdate(ICapturePoint context, float teamPlayer, float teamEnemy);

    /// <summary>How fast the circle fills, in circles per capture time.</summary>
    float ProggressBar(ICapturePoint context);
}
