namespace Corvane.Game.Shop;

/// <summary>A contested point, as its states see it.</summary>
public interface ICapturePoint
{
    void SetState(ICaptureState state);

    void SetControllerTeam(bool playerTeam);

    void ShowContested();
}
