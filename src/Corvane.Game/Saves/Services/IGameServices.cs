namespace Corvane.Game.Saves;

/// <summary>
/// What the game asks of a platform's game services. Every request that takes a callback is answered, on the main
/// thread, also when nobody is signed in.
/// </summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Empty when signed out.</summary>
    string PlayerId { get; }

    /// <summary>Empty when signed out.</summary>
    string PlayerName { get; }

    void SignIn(Action<ServiceStatus> answer);

    /// <summary>Asks for a code with which a server can verify the player; empty when there is none.</summary>
    void RequestAccessCode(Action<string> answer);

    /// <summary>Asks for the player's achievement states; null when they cannot be had.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementState>?> answer);

    void UnlockAchievement(string id);

    void RaiseAchievementSteps(string id, int atLeast);

    /// <summary>Opens a saved game for reading or committing. Of conflicting copies, the one played longest is kept.</summary>
    void OpenSavedGame(string name, Action<ServiceStatus> answer);

    /// <summary>Reads an opened saved game. One that was never written holds no bytes.</summary>
    void ReadSavedGame(string name, Action<ServiceStatus, byte[]> answer);

    void CommitSavedGame(string name, byte[] data, string description, Action<ServiceStatus> answer);

    /// <summary>What was lost of the records that the services keep on this computer, for the save manager to tell of.</summary>
    List<SaveLoss> Losses { get; }

    /// <summary>The last write of the record that the services keep on this computer failed, so what it gained since is only in memory.</summary>
    bool IsFailingToWrite { get; }

    /// <summary>The last write of the record's older copy on this computer failed, so a damaged record would fall back on less.</summary>
    bool IsFailingToWriteOlderCopy { get; }

    /// <summary>The last write of a saved game on this computer failed, so it still holds the one before.</summary>
    bool IsFailingToWriteSavedGames { get; }

    /// <summary>Delivers the answers that have arrived. Called once a frame.</summary>
    void Pump();

    /// <summary>The game is quitting: finishes what is under way, and from now on answers without waiting for a frame.</summary>
    void Close();
}
