using System.Data.Common;

namespace Corvane.DuelService;

/// <summary>
/// Runs the duel service inside the game's own process, on a free loopback port with its data in the game's data
/// folder, so that duels work with nothing set up. It starts when the game begins it or on the first request, and stops
/// with the game.
/// </summary>
public sealed class InGameDuelService : IDisposable
{
    /// <summary>The folder of the service's data inside the game's.</summary>
    public const string Folder = "DuelService";

    private readonly string dataFolder;
    private Task<DuelServiceHost>? starting;
    private DuelServiceHost? host;

    public InGameDuelService(string gameDataFolder) => dataFolder = Path.Combine(gameDataFolder, Folder);

    public bool IsRunning => host is not null;

    /// <summary>
    /// Begins starting the service, so that the first request finds it up or nearly. Called on the game's thread, which
    /// owns the content that the catalogue is read from; the service itself starts on another, so that nothing waits
    /// for this thread meanwhile.
    /// </summary>
    public void Begin()
    {
        if (starting is not null)
        {
            return;
        }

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

        try
        {
            var options = new DuelServiceOptions { DataFolder = dataFolder, Catalogue = DuelCatalogue.FromContent(), Log = Tell };
            starting = Task.Run(() => DuelServiceHost.StartAsync(options));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Told to whoever asks for the address.
            starting = Task.FromException<DuelServiceHost>(failure);
        }
    }

    /// <summary>Starts the service, or waits for the start that <see cref="Begin"/> made, and gives its address.</summary>
    public string Start()
    {
        if (host is null)
        {
            Begin();
            try
            {
                host = starting!.GetAwaiter().GetResult();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // The next request tries again.
                starting = null;
                if (failure is DbException)
                {
                    // Such as a file that is no database: the game goes on without duels, and the file stays for a look.
                    throw new InvalidOperationException($"The duel service's data in {dataFolder} cannot be used: {failure.Message}", failure);
                }

                throw;
            }
        }

        return host.BaseAddress.ToString();
    }

    public void Dispose()
    {
        if (host is null && starting is not null)
        {
            // Begun and never asked for: it is stopped all the same, once it is up.
            try
            {
                host = starting.GetAwaiter().GetResult();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // Nothing is left running to stop.
            }
        }

        starting = null;
        if (host is not null)
        {
            Task.Run(() => host.StopAsync()).GetAwaiter().GetResult();
            host = null;
        }
    }
}
