using Newtonsoft.Json.Linq;

namespace Corvane.Tools;

/// <summary>
/// Damages the newest global or slot document of a profile with three runs, and launches on it. Loading may complain, but the
/// menu must come, a new run must work, and the other slots must stay as they were.
/// </summary>
internal static class MutationCampaign
{
    private static readonly JToken[] Oddities =
    [
        JValue.CreateNull(), true, "", "no-such-id", "../../elsewhere", -1, 0, 7, 99_999, 0.5, int.MaxValue, int.MinValue, long.MaxValue, 1e300,
        new JArray(), new JArray(1, "two", JValue.CreateNull()), new JObject(), new JObject { ["Key"] = new JArray() },
    ];

    public static IEnumerable<string> Run(int documents, int seed)
    {
        var random = new RandomSource(seed);
        using var host = new HeadlessHost(CorvaneGame.Options with { Seed = seed });
        FillEverySlot(host, random);
        var profile = FilesUnder(host.DataFolder);
        foreach (string error in host.TakeErrors())
        {
            yield return $"Before any damage: {error}";
        }

        string[] victims = [Newest(BrumelLocalSave.globalFilePrefix), Newest($"{BrumelLocalSave.localFilePrefix}1_")];
        int noticed = 0;
        for (int trial = 1; trial <= documents; trial++)
        {
            // The slot's document holds most of what can go wrong.
            string victim = victims[random.Int(0, 4) == 0 ? 0 : 1];
            var document = SaveJson.Parse(new SimpleEncrypt().Decrypt(profile[victim]));
            string damage = string.Join("; ", Enumerable.Range(0, random.Int(1, 4)).Select(_ => Mutate(document, random)));
            Restore(host.DataFolder, profile);
            File.WriteAllText(victim, SaveJson.Print(document));

            host.Relaunch(quitFirst: false);
            bool hasStarted = host.ReachMenu();
            var complaints = host.TakeErrors();
            noticed += complaints.Count > 0 ? 1 : 0;
            foreach (string fault in hasStarted ? PlayOn(host, profile) : ["The menu was not reached.", .. complaints])
            {
                yield return $"Document {trial} ({damage}): {fault}";
            }
        }

        Console.WriteLine($"Loading complained of {noticed} documents, and put up with the rest.");

        string Newest(string prefix) => Directory.GetFiles(host.DataFolder, $"{prefix}*{BrumelLocalSave.fileFormat}", SearchOption.AllDirectories).Max(StringComparer.Ordinal)!;
    }

    private static void FillEverySlot(HeadlessHost host, RandomSource random)
    {
        host.ReachMenu();
        for (int slot = BrumelSaveManager.SlotCount; slot >= 1; slot--)
        {
            BrumelSaveManager.SwapSaveSlot(slot);
            host.RunUnderWay(random, layers: 3);
            BrumelSaveManager.Instance.SaveAll();
            host.Enter(SceneNames.Menu);
        }

        host.RunSeconds(2);
    }

    private static List<string> PlayOn(HeadlessHost host, Dictionary<string, string> profile)
    {
        List<string> faults = [];
        if (!RunStateManager.RunReset)
        {
            Log.Guard("Continuing", () => ChangeGameMode.Instance.PlayCampaingMode(GameModeKeys.Campaign));
            host.RunUntil(() => !LevelLoader.Instance.isTransitioning, 10);
            Log.Guard("Opening the map", () => host.OpenMap());
            faults.AddRange(host.TakeErrors().Select(error => $"Continuing the run: {error}"));
        }

        Log.Guard("Starting", () => host.RunUnderWay(new RandomSource(1), layers: 1));
        faults.AddRange(host.TakeErrors().Select(error => $"In a new run: {error}"));

        // A damaged global document may name another slot, which is then the one in use.
        foreach (int slot in Enumerable.Range(2, BrumelSaveManager.SlotCount - 1).Where(slot => slot != BrumelSaveManager.CurrentSaveSlot))
        {
            string folder = BrumelLocalSave.GetSlotDirectory(slot);
            if (!FilesUnder(folder).ToHashSet().SetEquals(profile.Where(file => Path.GetDirectoryName(file.Key) == folder)))
            {
                faults.Add($"The files of slot {slot} were changed.");
            }
        }

        return faults;
    }

    /// <summary>Wanders down from the top, so that a small piece is hit as often as a long list. Answers with what it did.</summary>
    private static string Mutate(JObject document, RandomSource random)
    {
        JToken place = document;
        while (place.HasValues && (place == document || random.Int(0, 8) > 0))
        {
            // The runs lie under one key, and are most of the document.
            place = place == document && document[GameModeKeys.Campaign] is JObject run && random.Int(0, 3) > 0
                ? run
                : random.Pick(place is JObject keys ? keys.PropertyValues().ToList() : [.. place.Children()]);
        }

        string path = place.Path;
        if (random.Int(0, 5) == 0)
        {
            (place.Parent as JProperty ?? place).Remove();
            return $"{path} dropped";
        }

        // Half of the time the value keeps its type, and so gets past the first checks.
        var sameType = Array.FindAll(Oddities, oddity => oddity.Type == place.Type);
        var value = random.Pick(sameType.Length > 0 && random.Int(0, 2) == 0 ? sameType : Oddities).DeepClone();
        place.Replace(value);
        return $"{path} = {value.ToString(Newtonsoft.Json.Formatting.None)}";
    }

    private static Dictionary<string, string> FilesUnder(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);

    private static void Restore(string folder, Dictionary<string, string> files)
    {
        Directory.Delete(folder, recursive: true);
        foreach (var (file, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }
}
