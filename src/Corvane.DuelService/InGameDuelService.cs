using System.Data.Common;

namespace Corvane.DuelService;

/// <summary>
/// Runs the duel service inside the game's own process, on a free loopback port with its data in the game's data
/// folder, so that duels work with nothing set up. It starts on the first request and stops with the game.
/// </summary>
public sealed class InGameDuelService : IDisposable
{
    /// <summary>The folder of the service's data inside the game's.</summary>
    public const string Folder = "DuelService";

    private readonly string dataFolder;
    private DuelServiceHost? host;

    public InGameDuelService(string gameDataFolder) => dataFolder = Path.Combine(gameDataFolder, Folder);

    public bool IsRunning => host is not null;

    /// <summary>
    /// Starts the service and gives its address. Called on the game's thread, which owns the content that the catalogue
    /// is read from; the service itself starts on another, so that nothing waits for this thread meanwhile.
    /// </summary>
    public string Start()
    {
        if (host is null)
        {
            // The service writes from its own threads; the game's log is the main thread's.
            SynchronizationContext? game = SynchronizationContext.Current;
            void Tell(string message)
            {
                if (game is null)
                {
                    return;
                }

                game.Post(_ => Log.Warning($"Duel service: {message}"), null);
            }

            var options = new DuelServiceOptions { DataFolder = dataFolder, Catalogue = DuelCatalogue.FromContent(), Log = Tell };
            try
            {
                host = Task.Run(() => DuelServiceHost.StartAsync(options)).GetAwaiter().GetResult();
            }
            catch (DbException failure)
            {
                // Such as a file that is no database: the game goes on without duels, and the file stays for a look.
                throw new InvalidOperationException($"The duel service's data in {dataFolder} cannot be used: {failure.Message}", failure);
            }
        }

        return host.BaseAddress.ToString();
    }

    public void Dispose()
    {
        if (host is not null)
        {
            Task.Run(() => host.StopAsync()).GetAwaiter().GetResult();
            host = null;
        }
    }
}
