using System.Globalization;

namespace Corvane.Engine;

/// <summary>Starts the engine, runs its frames in their fixed order and shuts it down. A host supplies the time.</summary>
public static class GameLoop
{
    public static bool IsQuitRequested { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    private static LogFile? logFile;

    public static void Start(EngineOptions options)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Clock.Source = options.Clock;
        Rng.Seed(options.Seed ?? (int)Clock.UtcNow.Ticks);
        DataFiles.Open(options.DataFolder ?? DataFiles.DefaultFolder("Corvane"), options.FlushesWrites);
        if (options.HoldsDataFolder)
        {
            // Before the log file, which a second copy would otherwise start afresh under the first one's feet.
            DataFiles.Hold();
        }

        // Opened before the preferences are read, so that what is wrong with them reaches the file too.
        CloseLogFile();
        logFile = options.KeepsLogFile ? new LogFile() : null;
        Preferences.Load();
        Content.NewGame();
        // Texts in other languages wait until one of them is chosen. Even listing the files takes a while, so that is done aside too.
        Task.Run(() => ContentFolder.ParseAhead(ContentFolder.Files.Where(file => Texts.LanguageOf(file) is null or Texts.English)));
        ContentTypes.Use(options.Assemblies);
    }

    public static void Frame(float realSeconds)
    {
        using var scope = MainThread.Enter();
        Time.Advance(realSeconds);
        Scenes.LoadPending();
        Lifecycle.RunPendingStarts();
        MainThread.Pump();
        InputQueue.Pump();

        while (Time.BeginPhysicsStep())
        {
            Lifecycle.RunPhysicsSteps();
            Physics.Step(Time.FixedDelta);
        }

        Lifecycle.RunFrameSteps();
        Lifecycle.RunPendingStarts();
        Routines.Run(atEndOfFrame: false);
        Tweens.Step();
        Animator.StepAll();
        Physics.Interpolate();
        Lifecycle.RunLateSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunDestroys();
        UiLayout.Flush();
        Routines.Run(atEndOfFrame: true);
        Preferences.SaveIfDue();

        // The host draws next, and those routines may have changed a screen.
        UiLayout.Flush();
    }

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
        {
            HasFocus = hasFocus;
            World.Broadcast(hasFocus ? Callback.FocusGained : Callback.FocusLost);
        }
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>The last lines a host writes after <see cref="Stop"/> still reach the file until this.</summary>
    public static void CloseLogFile()
    {
        logFile?.Dispose();
        logFile = null;
    }

    public static void Stop()
    {
        using var scope = MainThread.Enter();
        World.Broadcast(Callback.Quitting);
        MainThread.Drain();
        Scenes.Unload(_ => true);
        Preferences.Save();
    }
}
