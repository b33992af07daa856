namespace Corvane.Engine;

/// <summary>Copies the log to a file in the data folder, keeping the previous run's beside it. Trouble with the file never stops the game.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    /// <summary>Characters after which the file is closed, so that an error repeated in every frame cannot fill the disk.</summary>
    private const int Capacity = 8_000_000;

    private readonly Lock gate = new();
    private StreamWriter? writer;
    private int written;

    public LogFile()
    {
        try
        {
            if (DataFiles.Exists(FileName))
            {
                File.Move(DataFiles.PathOf(FileName), DataFiles.PathOf(PreviousFileName), overwrite: true);
            }

            // Unbuffered, so that the last lines before a crash are there.
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
            writer = new StreamWriter(DataFiles.PathOf(FileName), options) { AutoFlush = true };
            Log.Written += Write;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"There will be no log file: {error.Message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Log.Written -= Write;
            writer?.BaseStream.Dispose();
            writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                var line = $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}";
                writer?.WriteLine(line);
                written += line.Length;
                if (written > Capacity)
                {
                    writer?.WriteLine("The log is full.");
                    Dispose();
                }
            }
            catch (IOException)
            {
                Dispose();
            }
        }
    }
}
