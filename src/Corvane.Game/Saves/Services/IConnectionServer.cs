namespace Corvane.Game.Saves;

/// <summary>Who the player is, as far as the duel service needs to know.</summary>
public interface IConnectionServer
{
    IEnumerator<Wait> Initialize();

    /// <summary>Obtains an access code; read it with <see cref="GetTicket"/> once this has ended.</summary>
    IEnumerator<Wait> LoadTicket(string id);

    /// <summary>The last access code; empty when none could be had. Never log it.</summary>
    string GetTicket();

    string GetPlayerID();

    string GetPlayerNick();

    ConnectionType GetConnectionType();
}
