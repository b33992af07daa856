/*
 * Passes on the player's id and name from the game services and holds the access code that
 * LoadTicket requests. GetTicket only returns the held value, so LoadTicket has to run to its end
 * first.
 */
namespace Corvane.Game.Saves;

/// <summary>The player's identity, taken from the game services.</summary>
public sealed class ConnectionGoogleServer(IGameServices services) : IConnectionServer
{
    private string serverTicket = "-1";

    public IEnumerator<Wait> Initialize()
    {
        yield break;
    }

    public IEnumerator<Wait> LoadTicket(string id)
    {
        Log.Info($"LoadTicket (signed in: {services.IsSignedIn})");
        // Drops the earlier ticket, so a request without an answer leaves an empty string, not an
        // old code.
        serverTicket = "";
        bool answered = false;
        services.RequestAccessCode(code =>
        {
            serverTicket = code;
            answered = true;
        });
        yield return Wait.Until(() => answered, ConnectionManager.AnswerTimeLimit);
    }

    public string GetTicket() => serverTicket;

    public string GetPlayerID() => string.IsNullOrEmpty(DuelServerComs.GoogleIDBypass) ? services.PlayerId : DuelServerComs.GoogleIDBypass;

    public string GetPlayerNick() => services.PlayerName;

    public ConnectionType GetConnectionType() => ConnectionType.Google;
}
