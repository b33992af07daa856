using System.Diagnostics;
using System.Globalization;

namespace Corvane.Tools;

/// <summary>Kills a <see cref="SavingProcess"/> again and again. Each launch must find the last finished save, or a later one, whole.</summary>
internal static class KillCampaign
{
    private const int LongestLifeMilliseconds = 150;

    private enum Hardship
    {
        None,
        ClockSetBack,
        DiskFull,
    }

    public static IEnumerable<string> Run(int kills, int seed) =>
        Enum.GetValues<Hardship>()
            .Where(hardship => hardship != Hardship.DiskFull || !OperatingSystem.IsWindows())
            .SelectMany(hardship => Run(kills, hardship, new RandomSource(seed)));

    private static IEnumerable<string> Run(int kills, Hardship hardship, RandomSource random)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-kills-");
        var (finished, begun, cutShort) = (0, 0, 0);
        for (int launch = 0; launch <= kills; launch++)
        {
            // Every other launch has room, so that there are new saves to lose.
            int? sizeLimit = hardship == Hardship.DiskFull && launch % 2 == 1 ? random.Int(0, 40) : null;
            var said = LaunchAndKill(folder, hardship == Hardship.ClockSetBack ? -24 * launch : launch, sizeLimit, random.Int(0, LongestLifeMilliseconds));

            int found = said.GetValueOrDefault(SavingProcess.Found, -1);
            if (found < finished || found > begun)
            {
                yield return $"{hardship}, launch {launch}: found save {found} after {finished} was finished and {begun} begun. The files are in {folder.FullName}.";
                yield break;
            }

            // What was found may have been only in the cloud copy, and is safe for good only once it was saved again.
            finished = said.GetValueOrDefault(SavingProcess.Saved, finished);
            begun = Math.Max(begun, said.GetValueOrDefault(SavingProcess.Saving));
            cutShort += said.GetValueOrDefault(SavingProcess.Saving) != finished ? 1 : 0;
        }

        Console.WriteLine($"{hardship}: {kills + 1} launches, {cutShort} of them ended with a save unfinished.");
        folder.Delete(recursive: true);
    }

    /// <summary>Answers with the last number that the process gave with each word.</summary>
    /// <param name="sizeLimit">In blocks of 512 bytes. A write beyond it fails part-way, as on a full disk.</param>
    private static Dictionary<string, int> LaunchAndKill(DirectoryInfo folder, int hours, int? sizeLimit, int milliseconds)
    {
        string[] self = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [Environment.ProcessPath!, typeof(KillCampaign).Assembly.Location]
            : [Environment.ProcessPath!];
        string[] limit = sizeLimit is null ? [] : ["sh", "-c", $"trap '' XFSZ; ulimit -f {sizeLimit}; exec \"$@\"", "sh"];
        string[] line = [.. limit, .. self, "safety", SavingProcess.Name, folder.FullName, hours.ToString(CultureInfo.InvariantCulture)];
        var start = new ProcessStartInfo(line[0], line[1..]) { RedirectStandardOutput = true };

        // The runtime's own memory file would meet the limit too. What else a killed process leaves behind goes with the folder.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.Environment["TMPDIR"] = folder.FullName;

        using var process = Process.Start(start)!;
        string firstLines = $"{process.StandardOutput.ReadLine()}\n{process.StandardOutput.ReadLine()}\n";
        Thread.Sleep(milliseconds);
        process.Kill();
        process.WaitForExit();

        Dictionary<string, int> said = [];
        foreach (string sentence in (firstLines + process.StandardOutput.ReadToEnd()).Split('\n'))
        {
            if (sentence.Split(' ') is [var word, var digits] && int.TryParse(digits, out int number))
            {
                said[word] = number;
            }
        }

        return said;
    }
}
