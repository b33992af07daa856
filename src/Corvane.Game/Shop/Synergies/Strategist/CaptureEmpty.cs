namespace Corvane.Game.Shop;

/// <summary>The point is nobody's, and goes to the first side to outweigh the other.</summary>
public sealed class CaptureEmpty : ICaptureState
{
    public void ControlUpdate(ICapturePoint context, float teamPlayer, float teamEnemy)
    {
        if (teamPlayer != teamEnemy)
        {
            context.SetControllerTeam(teamPlayer > teamEnemy);
            context.SetState(new CaptureCapturing(teamPlayer > teamEnemy));
        }
        else if (teamPlayer > 0f)
        {
            context.ShowContested();
        }
    }

    public float ProggressBar(ICapturePoint context) => 0f;
}
