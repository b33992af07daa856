namespace Corvane.Game.Shop;

/// <summary>A state of a point that one side has claimed. The weights alone decide which of the three such states is next.</summary>
public abstract class CaptureClaimed(bool isPlayerTeam) : ICaptureState
{
    /// <summary>The pace when nobody stands against it.</summary>
    protected const float UnopposedFactor = 2f;

    public void ControlUpdate(ICapturePoint context, float teamPlayer, float teamEnemy)
    {
        var (mine, other) = isPlayerTeam ? (teamPlayer, teamEnemy) : (teamEnemy, teamPlayer);
        bool isAhead = mine > other;
        bool isEven = mine == other && mine > 0f;
        if (isAhead ? this is CaptureCapturing : isEven ? this is CaptureContested : this is CaptureReverse)
        {
            Stay(context, mine, other);
        }
        else
        {
            context.SetState(isAhead ? new CaptureCapturing(isPlayerTeam) : isEven ? new CaptureContested(isPlayerTeam) : new CaptureReverse(isPlayerTeam));
        }
    }

    public abstract float ProggressBar(ICapturePoint context);

    /// <summary>A check has found no reason to leave this state.</summary>
    protected abstract void Stay(ICapturePoint context, float mine, float other);
}
