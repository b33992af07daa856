namespace Corvane.Game.Duels;

/// <summary>Gives a screen a fresh party, bag and shop as it opens; and a debug button that logs in again.</summary>
public sealed class DuelRunReseter : Component
{
    public void DEBUGDUELLOGIN()
    {
        Log.Error("DEBUG");
        if (DuelServerComs.Instance.OrNull() is { } client)
        {
            client.StartRoutine(client.Login());
        }
    }

    protected override void Started()
    {
        Log.Warning("SHOULD BE HERE??? DuelRunReseter RESETING RUN");
        DuelProgressManager.ResetRun(false);
    }
}
