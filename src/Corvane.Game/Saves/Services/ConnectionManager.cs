namespace Corvane.Game.Saves;

/// <summary>
/// The game's only way to the game services, and the first half of start-up: signs in, readies the three connections
/// and hands over to the save manager. A failed sign-in only means playing offline.
/// </summary>
public sealed class ConnectionManager : MonoSingleton<ConnectionManager>
{
    /// <summary>Real seconds that start-up waits for any one answer of the game services before it goes on without.</summary>
    public const float AnswerTimeLimit = 10;

    public static bool Connected { get; private set; }

    public static IGameServices Services { get; private set; } = null!;

    public static IConnectionAchievement AchievementConnection { get; private set; } = null!;

    public static IConnectionSave SaveConnection { get; private set; } = null!;

    public static IConnectionServer ServerConnection { get; private set; } = null!;

    public static bool IsCloudEnabled() => SaveConnection.GetCloudState();

    protected override void Registered()
    {
        GameSettings settings = GameSettings.Current;
        Services = new LocalGameServices(settings.Services, settings.AchievementIds);
        AchievementConnection = new ConnectionGoogleAchievement(Services, settings.AchievementIds);
        SaveConnection = new ConnectionGoogleSave(Services);
        ServerConnection = new ConnectionGoogleServer(Services);
    }

    protected override void Started() => StartRoutine(StartUp());

    protected override void FrameStep() => Services.Pump();

    protected override void Quitting() => Services.Close();

    private static IEnumerator<Wait> StartUp()
    {
        SplashScreen.ChangeWhatIsLoading("LogIn");
        bool answered = false;
        Services.SignIn(status =>
        {
            // An answer after the time limit changes nothing: the game already plays offline.
            if (!answered)
            {
                Log.Warning($"Sign-in status: {status}");
                Connected = status == ServiceStatus.Success;
                answered = true;
            }
        });
        yield return Wait.Until(() => answered, AnswerTimeLimit);
        if (!answered)
        {
            answered = true;
            Log.Warning($"The game services did not answer the sign-in within {AnswerTimeLimit} seconds; playing offline.");
        }

        yield return Wait.For(Initializers());
        BrumelSaveManager.Instance.Initialize();
    }

    private static IEnumerator<Wait> Initializers()
    {
        yield return Wait.For(SaveConnection.Initialize());
        yield return Wait.For(AchievementConnection.Initialize());
        yield return Wait.For(ServerConnection.Initialize());
    }
}
