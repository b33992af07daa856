using Corvane.Game;
using Corvane.DuelService;
using Corvane.Game.Core;
using Corvane.Game.Duels;
using Corvane.Game.Saves;
using Corvane.Platform;

namespace Corvane;

/// <summary>Takes the game from its arguments to its exit code. What the player can put right is said in one line.</summary>
internal static class Launcher
{
    public static int Run(string? dataFolder, string? settingsFile, int? seed, bool debug = false)
    {
        Corvane.Game.Library.Cheat.IsAllowed = debug;
        WarmUp.Begin(CorvaneGame.Options);
        Log.Written += PrintProblem;
        try
        {
            GameSettings.Current = Settings.Load<GameSettings>(settingsFile);
            GameLoop.Start(CorvaneGame.Options with { DataFolder = dataFolder, Seed = seed, KeepsLogFile = true, HoldsDataFolder = true });

            // The first scene is built while the window and the renderer start up. The units of heroes and enemies
            // wait: the menu shows none of them, and building them takes about as long as all the rest.
            Content.DefersTemplates = true;
            Scenes.LoadAhead(0);
            using var window = new GameWindow("Corvane");
            using var duels = new InGameDuelService(DataFiles.Folder);
            DuelServerComs.EmbeddedService = duels.Start;
            if (GameSettings.Current.DuelHost.Length == 0)
            {
                // The menu's first request would otherwise wait for it.
                Scenes.Changed += BeginDuels;
            }

            void BeginDuels(string previous, string next)
            {
                Scenes.Changed -= BeginDuels;
                duels.Begin();
            }

            // The start-up screen does its work a frame at a time, which leaves a thread free to build the menu meanwhile.
            Scenes.Changed += LoadNextAhead;
            static void LoadNextAhead(string previous, string next)
            {
                Scenes.Changed -= LoadNextAhead;
                Scenes.LoadAhead(1);
            }

            // Once the menu is up, they are built while the player looks at it; a fight that comes sooner builds its own.
            Scenes.Changed += BuildTheRest;
            static void BuildTheRest(string previous, string next)
            {
                if (previous.Length > 0)
                {
                    Scenes.Changed -= BuildTheRest;
                    Content.BuildDeferred();
                }
            }

            return Play(window);
        }
        catch (DataFolderInUseException refusal)
        {
            // Started from a desktop, the player sees no console. The texts and the chosen language are not loaded yet,
            // and the language is kept in the folder that the other copy holds, so the box says it as the line does.
            Console.Error.WriteLine(refusal.Message);
            ShowRefusal(refusal.Message);
            return 1;
        }
        catch (SettingsException mistake)
        {
            // As above: the player who edited the file may have started the game from a desktop.
            Console.Error.WriteLine(mistake.Message);
            ShowRefusal(mistake.Message);
            return 1;
        }
        catch (Exception problem) when (problem is PlatformException or ContentException or IOException)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        finally
        {
            GameLoop.CloseLogFile();
            Log.Written -= PrintProblem;
        }
    }

    /// <summary>Shows the player why the game does not start, where there is a display; tests put a list in its place.</summary>
    internal static Action<string> ShowRefusal { get; set; } = message => SystemMessageBox.ShowProblem("Corvane", message);

    private static int Play(GameWindow window)
    {
        try
        {
            using var host = new WindowHost(window);
            if (ScreenResolution.StartsFullScreen && Screen.Display is { } display)
            {
                // Going full screen can wait a good while on the desktop; the first scene's loading leaves time for it.
                Screen.SetResolution(display.Width, display.Height, isFullScreen: true);
                window.FollowRequests();
            }

            if (!Scenes.Load(0))
            {
                return 1;
            }

            host.Run();
            return 0;
        }
        catch (Exception problem) when (problem is PlatformException or ContentException)
        {
            Log.Error(problem.Message);
            return 1;
        }
        catch (Exception crash)
        {
            Log.Exception(crash, "The game");
            return 1;
        }
        finally
        {
            // Also after a crash: saves that are still on their way get written.
            GameLoop.Stop();
            Log.Info("Closed.");
        }
    }

    private static void PrintProblem(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
