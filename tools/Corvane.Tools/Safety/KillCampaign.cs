using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Corvane.Tools;

/// <summary>
/// Kills a <see cref="SavingProcess"/> again and again: while it loads, rotates, sets aside and saves at start-up, and
/// later while it saves, commits to the stand-in cloud and changes scenes. Each launch must find the last finished
/// save, or a later one, whole; after each kill every file must still be a document, and no launch may leave
/// unfinished files behind once it has started.
/// </summary>
internal static class KillCampaign
{
    /// <summary>The hidden verb that runs the full-disk kills on a filesystem of their own.</summary>
    public const string SmallDiskName = "kills-on-small-disk";

    private const int LongestLifeMilliseconds = 150;

    /// <summary>Enough for a few saves and the runtime's own files; the filler takes most of it away.</summary>
    private const int SmallDiskKilobytes = 4096;

    private enum Hardship
    {
        None,
        ClockSetBack,
        DiskFull,
    }

    public static IEnumerable<string> Run(int kills, int seed)
    {
        foreach (var hardship in new[] { Hardship.None, Hardship.ClockSetBack })
        {
            foreach (string fault in Run(kills, hardship, new RandomSource(seed), Directory.CreateTempSubdirectory("corvane-kills-").FullName))
            {
                yield return fault;
            }
        }

        if (OperatingSystem.IsWindows())
        {
            yield break;
        }

        foreach (string fault in OnSmallDisk(kills, seed))
        {
            yield return fault;
        }
    }

    /// <summary>
    /// Kills the real game, in its window, at any moment from its start to some seconds into the menu: every file must
    /// stay a whole document, and the account's play time, which every save adds to, may never go back.
    /// </summary>
    public static IEnumerable<string> RunWindowed(string game, int kills, int seed)
    {
        var random = new RandomSource(seed);
        string folder = Directory.CreateTempSubdirectory("corvane-window-kills-").FullName;
        long played = 0;
        for (int launch = 0; launch <= kills; launch++)
        {
            var start = new ProcessStartInfo("dotnet", [game, "--data-dir", folder, "--seed", $"{seed + launch}"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            using (var process = Process.Start(start)!)
            {
                Thread.Sleep(random.Int(0, 9000));
                process.Kill();
                process.WaitForExit();
            }

            if (Damaged(folder) is { } damaged)
            {
                yield return $"Launch {launch}: {damaged} is no longer a document. The files are in {folder}.";
                yield break;
            }

            // A game killed before it made its folder of saves has played for no time at all.
            string saves = Path.Combine(folder, BrumelLocalSave.savesFolderID);
            long now = (Directory.Exists(saves) ? Directory.GetFiles(saves, BrumelLocalSave.GlobalFileName("*")) : [])
                .Select(file => Document(file)?[BrumelSaveManager.PlaytimeKey]?.Value<long>() ?? 0).DefaultIfEmpty(0).Max();
            if (now < played)
            {
                yield return $"Launch {launch}: the account was played for {now} ticks, after {played} before. The files are in {folder}.";
                yield break;
            }

            played = now;
        }

        Console.WriteLine($"The game: {kills + 1} launches killed, the account played for {TimeSpan.FromTicks(played)} in all.");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The full-disk kills, from inside a namespace where a small filesystem is mounted on the folder.</summary>
    public static Command SmallDiskCommand()
    {
        var folder = new Argument<string>("folder");
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command(SmallDiskName) { folder, count, seed };
        command.Hidden = true;
        command.SetAction(arguments =>
        {
            int faults = 0;
            foreach (string fault in Run(arguments.GetValue(count), Hardship.DiskFull, new RandomSource(arguments.GetValue(seed)), arguments.GetRequiredValue(folder)))
            {
                faults++;
                Console.Error.WriteLine(fault);
            }

            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// A real full filesystem where the system lets one be made without asking; otherwise a limit on the size of the
    /// files that the process writes stands in for it.
    /// </summary>
    private static IEnumerable<string> OnSmallDisk(int kills, int seed)
    {
        string folder = Directory.CreateTempSubdirectory("corvane-full-").FullName;
        string mount = $"mount -t tmpfs -o size={SmallDiskKilobytes}k tmpfs \"$0\" || exit 97; exec \"$@\"";
        string[] line = ["unshare", "-rm", "sh", "-c", mount, folder, .. Self(), "safety", SmallDiskName, folder, "--count", $"{kills}", "--seed", $"{seed}"];
        var start = new ProcessStartInfo(line[0], line[1..]) { RedirectStandardError = true };
        Process? process = null;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }

        List<string> faults = [];
        if (process is not null)
        {
            faults.AddRange(process.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            process.WaitForExit();
        }

        if (process is null || process.ExitCode == 97 || faults.Exists(fault => fault.StartsWith("unshare", StringComparison.Ordinal)))
        {
            Console.WriteLine("DiskFull: no small filesystem can be made here, so a limit on file sizes stands in for a full disk.");
            faults = [.. Run(kills, Hardship.DiskFull, new RandomSource(seed), folder, sizeLimited: true)];
        }

        process?.Dispose();
        Directory.Delete(folder, recursive: true);
        return faults;
    }

    private static IEnumerable<string> Run(int kills, Hardship hardship, RandomSource random, string folder, bool sizeLimited = false)
    {
        var (finished, begun, cutShort, inStartUp) = (0, 0, 0, 0);
        for (int launch = 0; launch <= kills; launch++)
        {
            // Every other launch has room, so that there are new saves to lose.
            bool isCramped = hardship == Hardship.DiskFull && launch % 2 == 1;
            int? sizeLimit = isCramped && sizeLimited ? random.Int(0, 40) : null;
            if (hardship == Hardship.DiskFull && !sizeLimited)
            {
                Fill(folder, isCramped ? random.Int(0, 40 * 1024) : null);
            }

            // A kill from the very start lands in the loading, the rotation, the setting aside or the save at start-up.
            bool isEarly = random.Int(0, 3) == 0;
            inStartUp += isEarly ? 1 : 0;
            var said = LaunchAndKill(folder, hardship == Hardship.ClockSetBack ? -24 * launch : launch, sizeLimit, random.Int(0, isEarly ? 2500 : LongestLifeMilliseconds), isEarly);

            int found = said.GetValueOrDefault(SavingProcess.Found, -2);
            if (found != -2 && (found < finished || found > begun))
            {
                yield return $"{hardship}, launch {launch}: found save {found} after {finished} was finished and {begun} begun. The files are in {folder}.";
                yield break;
            }

            if (said.GetValueOrDefault(SavingProcess.Leftovers) > 0)
            {
                yield return $"{hardship}, launch {launch}: {said[SavingProcess.Leftovers]} unfinished files were left after start-up. The files are in {folder}.";
                yield break;
            }

            if (Damaged(folder) is { } damaged)
            {
                yield return $"{hardship}, launch {launch}: {damaged} is no longer a document. The files are in {folder}.";
                yield break;
            }

            // What was found may have been only in the cloud copy, and is safe for good only once it was saved again.
            finished = said.GetValueOrDefault(SavingProcess.Saved, finished);
            begun = Math.Max(begun, said.GetValueOrDefault(SavingProcess.Saving));
            cutShort += said.GetValueOrDefault(SavingProcess.Saving) != finished ? 1 : 0;
        }

        Fill(folder, null);
        Console.WriteLine($"{hardship}: {kills + 1} launches, {inStartUp} killed from their start, {cutShort} ended with a save unfinished.");
        if (hardship != Hardship.DiskFull)
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Newtonsoft.Json.Linq.JObject? Document(string file)
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static Newtonsoft.Json.Linq.JObject? Parse(string text)
    {
        try
        {
            text = text.Trim();
            return SaveJson.Parse(text.StartsWith('{') ? text : new SimpleEncrypt().Decrypt(text));
        }
        catch (Exception failure) when (failure is FormatException or System.Security.Cryptography.CryptographicException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The duel's cache of opponents holds a document on each line; every other file is one document.</summary>
    private static bool IsWhole(string folder, string file)
    {
        if (Path.GetRelativePath(folder, file).Replace('\\', '/') != DuelDatabase.BracketDataFile)
        {
            return Document(file) is not null;
        }

        try
        {
            return File.ReadAllLines(file).Where(line => line.Length > 0).All(line => Parse(line) is not null);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The first file under the folder that is no longer a whole document, if any: all writes replace files whole.</summary>
    private static string? Damaged(string folder)
    {
        var documents = Directory.EnumerateFiles(folder, "*.vrol", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(folder, "*.dat", SearchOption.AllDirectories))
            .Where(file => !Path.GetRelativePath(folder, file).StartsWith(BrumelLocalSave.setAsideFolderID, StringComparison.Ordinal));
        return documents.Where(file => !IsWhole(folder, file)).Select(file => Path.GetRelativePath(folder, file)).FirstOrDefault();
    }

    /// <summary>Takes all but so many bytes of the filesystem away, or with null gives them back.</summary>
    private static void Fill(string folder, int? bytesLeft)
    {
        string filler = Path.Combine(folder, "filler");
        File.Delete(filler);
        if (bytesLeft is not { } left)
        {
            return;
        }

        using var stream = new FileStream(filler, FileMode.Create);
        byte[] block = new byte[64 * 1024];
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
        }

        stream.SetLength(Math.Max(0, stream.Length - left));
    }

    private static string[] Self() => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
        ? [Environment.ProcessPath!, typeof(KillCampaign).Assembly.Location]
        : [Environment.ProcessPath!];

    /// <summary>Answers with the last number that the process gave with each word.</summary>
    /// <param name="sizeLimit">In blocks of 512 bytes. A write beyond it fails part-way, as on a full disk.</param>
    /// <param name="fromStart">Counts the time from the start of the process, rather than from its arrival in the menu.</param>
    private static Dictionary<string, int> LaunchAndKill(string folder, int hours, int? sizeLimit, int milliseconds, bool fromStart)
    {
        string[] limit = sizeLimit is null ? [] : ["sh", "-c", $"trap '' XFSZ; ulimit -f {sizeLimit}; exec \"$@\"", "sh"];
        string[] line = [.. limit, .. Self(), "safety", SavingProcess.Name, folder, hours.ToString(CultureInfo.InvariantCulture)];
        var start = new ProcessStartInfo(line[0], line[1..]) { RedirectStandardOutput = true };

        // The runtime's own memory file would meet the limit too. What else a killed process leaves behind goes with the folder.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.Environment["TMPDIR"] = folder;

        using var process = new Process { StartInfo = start };
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var hasFound = new ManualResetEventSlim();
        process.OutputDataReceived += (_, output) =>
        {
            if (output.Data is { } sentence)
            {
                lines.Enqueue(sentence);
                if (sentence.StartsWith(SavingProcess.Leftovers, StringComparison.Ordinal))
                {
                    hasFound.Set();
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        if (!fromStart)
        {
            // It says what it found once the menu is there.
            hasFound.Wait(TimeSpan.FromSeconds(30));
        }

        Thread.Sleep(milliseconds);
        process.Kill();
        process.WaitForExit();

        Dictionary<string, int> said = [];
        foreach (string sentence in lines)
        {
            if (sentence.Split(' ') is [var word, var digits] && int.TryParse(digits, out int number))
            {
                said[word] = number;
            }
        }

        return said;
    }
}
