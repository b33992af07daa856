using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Corvane.DuelService.Tests;

/// <summary>
/// A PostgreSQL server of the tests' own: made with initdb in a scratch folder and started with pg_ctl on a free port,
/// once for the whole run, and stopped when it ends. Each test takes a fresh database of it. In CI a missing server is
/// an error, not a reason to leave its tests out. It is kept for the whole process, as the games that other tests run
/// put every static back as it was.
/// </summary>
[Kept]
public static class PostgresServer
{
    private static readonly Lazy<string?> Server = new(Start);
    private static int databases;

    public static bool IsAvailable => Environment.GetEnvironmentVariable("CI") == "true" || Server.Value is not null;

    public static string NewDatabase()
    {
        var server = Server.Value ?? throw new InvalidOperationException("No PostgreSQL server could be started: is it installed?");
        var name = $"duel_test_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        command.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }

    private static string? Start()
    {
        if (Binary("pg_ctl") is not { } pgCtl || Binary("initdb") is not { } initdb)
        {
            return null;
        }

        var root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "corvane-duel-postgres")).FullName;
        SweepStale(root);
        var folder = Directory.CreateDirectory(Path.Combine(root, $"server-{Guid.NewGuid():N}")).FullName;
        var asRoot = Environment.UserName == "root";
        if (asRoot)
        {
            // The server refuses to run as root, so it runs as the postgres account that its package made.
            Run("chown", "postgres", folder);
        }

        var port = FreePort();
        Run(initdb, asRoot, "-D", Path.Combine(folder, "data"), "-U", "postgres", "--auth=trust", "-E", "UTF8", "--no-sync");
        Run(pgCtl, asRoot, "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "log"), "-w", "-o",
            $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=300", "start");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Run(pgCtl, asRoot, "-D", Path.Combine(folder, "data"), "-m", "immediate", "-w", "stop");

            // Its last processes may still be leaving the folder.
            for (var attempt = 0; attempt < 20 && Directory.Exists(folder); attempt++)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    Thread.Sleep(50);
                }
            }
        };
        return $"Host=127.0.0.1;Port={port};Username=postgres;Database=postgres;Maximum Pool Size=100";
    }

    /// <summary>Removes the folders of servers that a run ended without a chance to clear away.</summary>
    private static void SweepStale(string root)
    {
        foreach (var stale in Directory.GetDirectories(root).Where(folder =>
            !File.Exists(Path.Combine(folder, "data", "postmaster.pid")) && Directory.GetLastWriteTimeUtc(folder) < DateTime.UtcNow.AddMinutes(-10)))
        {
            try
            {
                Directory.Delete(stale, recursive: true);
            }
            catch (IOException)
            {
                // Another run may be clearing it at the same moment.
            }
        }
    }

    private static string? Binary(string name)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Concat(Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql").OrderDescending().Select(version => Path.Combine(version, "bin")) : []);
        return folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static void Run(string program, bool asPostgres, params string[] arguments) =>
        Run(asPostgres ? "runuser" : program, asPostgres ? ["-u", "postgres", "--", program, .. arguments] : arguments);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors}{output.Result}");
        }
    }
}
