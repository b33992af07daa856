namespace Corvane.Game.Saves;

/// <summary>
/// The game's only way to the game services, and the first half of start-up: signs in, readies the three connections
/// and hands over to the save manager. A failed sign-in only means playing offline.
/// </summary>
public sealed class ConnectionManager : MonoSingleton<ConnectionManager>
{
    /// <summary>Real seconds that start-up waits for any one answer of the game services before it goes on without.</summary>
    public const float AnswerTimeLimit = 10;

    /// <summary>
    /// Real seconds that start-up waits on the game services in all, however many answers it needs: each answer may
    /// come just inside its own limit, and ten of them would hold the splash for well over a minute.
    /// </summary>
    public const float StartUpTimeLimit = 20;

    private static double startUpEnds = double.PositiveInfinity;

    private Routine? startUp;
    private bool handedOver;

    public static bool Connected { get; private set; }

    public static IGameServices Services { get; private set; } = null!;

    public static IConnectionAchievement AchievementConnection { get; private set; } = null!;

    public static IConnectionSave SaveConnection { get; private set; } = null!;

    public static IConnectionServer ServerConnection { get; private set; } = null!;

    /// <summary>How long the next wait on an answer may last: one answer's limit, cut short where start-up's share ends.</summary>
    public static float AnswerTime => (float)Math.Clamp(startUpEnds - Time.RealNow, 0, AnswerTimeLimit);

    /// <summary>Start-up has spent its share of waiting, so what it would still ask of the services is left for later.</summary>
    public static bool OutOfStartUpTime => Time.RealNow >= startUpEnds;

    public static bool IsCloudEnabled() => SaveConnection.GetCloudState();

    protected override void Registered()
    {
        startUpEnds = double.PositiveInfinity;
        GameSettings settings = GameSettings.Current;
        Services = new LocalGameServices(settings.Services, settings.AchievementIds);
        AchievementConnection = new ConnectionGoogleAchievement(Services, settings.AchievementIds);
        SaveConnection = new ConnectionGoogleSave(Services);
        ServerConnection = new ConnectionGoogleServer(Services);
    }

    protected override void Started()
    {
        startUpEnds = Time.RealNow + StartUpTimeLimit;
        startUp = StartRoutine(StartUp());
    }

    protected override void FrameStep()
    {
        Services.Pump();

        // Whatever stopped the talk with the services, the saves still load and the menu still comes.
        if (startUp is { IsDone: true } && !handedOver)
        {
            Log.Error("Start-up could not finish with the game services; playing offline.");
            Connected = false;
            HandOver();
        }
    }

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
                Connected = status == ServiceStatus.Success;
                if (Connected)
                {
                    Log.Info($"Sign-in status: {status}");
                }
                else
                {
                    Log.Warning($"Sign-in status: {status}");
                }

                answered = true;
            }
        });
        yield return Wait.Until(() => answered, AnswerTime);
        if (!answered)
        {
            answered = true;
            Log.Warning($"The game services did not answer the sign-in within {AnswerTimeLimit} seconds; playing offline.");
        }

        yield return Wait.For(Initializers());
        if (OutOfStartUpTime)
        {
            Log.Warning($"The game services took more than {StartUpTimeLimit} seconds in all; start-up went on without their answers.");
        }

        Instance.HandOver();
    }

    private void HandOver()
    {
        handedOver = true;
        startUpEnds = double.PositiveInfinity;
        BrumelSaveManager.Instance.Initialize();
    }

    private static IEnumerator<Wait> Initializers()
    {
        yield return Wait.For(SaveConnection.Initialize());
        yield return Wait.For(AchievementConnection.Initialize());
        yield return Wait.For(ServerConnection.Initialize());
    }
}
