using Newtonsoft.Json.Linq;

namespace Corvane.Tools;

/// <summary>
/// Damages one file of a profile with three runs, and launches on it: the newest or an older document, a cloud copy,
/// the preferences or the game services' player record; a value, the ciphertext, or the whole document made huge,
/// deep or doubled in a key. The menu must come and a new run must work. A document that was refused must have been set
/// aside, and what loads, then and after three more saves, must be the good copy's; one that was taken must load as it
/// stands, or the game changed it without a word.
/// </summary>
internal static class MutationCampaign
{
    private static readonly JToken[] Oddities =
    [
        JValue.CreateNull(), true, "", "no-such-id", "../../elsewhere", "\u0000\u001b[2J\r\n\u202e<sprite=9999>", new string('w', PieceShape.LongestText + 1),
        -1, 0, 7, 99_999, 0.5, int.MaxValue, int.MinValue, long.MaxValue, 1e300,
        new JArray(), new JArray(1, "two", JValue.CreateNull()), new JObject(), new JObject { ["Key"] = new JArray() },
    ];

    private static readonly Victim[] Victims =
        [Victim.Global, Victim.Global, Victim.Slot, Victim.Slot, Victim.Slot, Victim.Slot, Victim.OlderSlot, Victim.CloudSlot, Victim.Preferences, Victim.Profile];

    private enum Victim
    {
        Global,
        Slot,
        OlderSlot,
        CloudSlot,
        Preferences,
        Profile,
    }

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

        var (refused, taken) = (0, 0);
        for (int trial = 1; trial <= documents; trial++)
        {
            // The slot's documents hold most of what can go wrong.
            var victim = random.Pick(Victims);
            Restore(host.DataFolder, profile);
            var (file, newest, older) = (FileOf(host.DataFolder, victim), FileOf(host.DataFolder, Victim.Slot), FileOf(host.DataFolder, Victim.OlderSlot));
            string damage = Damage(file, victim, random);

            host.Relaunch(quitFirst: false);
            bool hasStarted = host.ReachMenu();
            bool hasComplained = host.Logged.Exists(entry => entry.Message.Contains("could not be read", StringComparison.Ordinal) || entry.Message.Contains("is damaged", StringComparison.Ordinal));
            var complaints = host.TakeErrors();
            bool isRefused = complaints.Exists(error => error.Contains($"Could not read {Path.GetFileName(file)}", StringComparison.Ordinal));
            (refused, taken) = (refused + (isRefused ? 1 : 0), taken + (isRefused ? 0 : 1));
            string good = victim == Victim.Slot && isRefused ? older : newest;

            // A file is refused out loud; any other error at launch is a manager that could not take what the check let through.
            var stumbles = complaints.Where(error => !error.StartsWith("Could not read ", StringComparison.Ordinal)).Select(error => $"At launch: {error}");
            List<string> faults = !hasStarted ? ["The menu was not reached.", .. complaints]
                : [.. stumbles, .. Loaded(host, victim, file, profile[good], isRefused || hasComplained), .. PlayOn(host, profile)];
            foreach (string fault in faults.Where(fault => !IsAboutTheCloudCopy(fault)))
            {
                yield return $"Trial {trial}, {victim} {Path.GetFileName(file)} ({damage}): {fault}";
            }
        }

        Console.WriteLine($"Of {documents} damaged files, {refused} were refused and {taken} taken as they stood.");
    }

    private static void FillEverySlot(HeadlessHost host, RandomSource random)
    {
        host.ReachMenu();
        for (int slot = BrumelSaveManager.SlotCount; slot >= 1; slot--)
        {
            BrumelSaveManager.SwapSaveSlot(slot);
            host.OtherModesUnderWay();
            host.RunUnderWay(random, layers: 3);
            BrumelSaveManager.Instance.SaveAll();
            host.Enter(SceneNames.Menu);
        }

        // Two saves of the same run in the first slot, so that a damaged newest copy has a good one beside it.
        host.RunFrames(3);
        BrumelSaveManager.Instance.SaveAll();
        host.RunSeconds(2);
    }

    private static string FileOf(string folder, Victim victim) => victim switch
    {
        Victim.Global => Newest(folder, "Saves", BrumelLocalSave.globalFilePrefix, 0),
        Victim.Slot => Newest(folder, "Saves/Save Slot 1", $"{BrumelLocalSave.localFilePrefix}1_", 0),
        Victim.OlderSlot => Newest(folder, "Saves/Save Slot 1", $"{BrumelLocalSave.localFilePrefix}1_", 1),
        Victim.CloudSlot => Path.Combine(folder, LocalGameServices.Folder, "SavedGames", "LocalSave_1.dat"),
        Victim.Preferences => Path.Combine(folder, Preferences.FileName),
        _ => Path.Combine(folder, LocalGameServices.Folder, "Player.dat"),
    };

    private static string Newest(string folder, string inside, string prefix, int skip) =>
        Directory.GetFiles(Path.Combine(folder, inside), $"{prefix}*{BrumelLocalSave.fileFormat}").OrderDescending(StringComparer.Ordinal).Skip(skip).First();

    /// <summary>Damages the file in one of several ways, and answers with what it did.</summary>
    private static string Damage(string file, Victim victim, RandomSource random)
    {
        string text = File.ReadAllText(file);
        bool isEnciphered = victim is not Victim.Preferences;
        if (random.Int(0, 6) == 0)
        {
            // Base64 damaged in place: no longer a whole number of blocks, or garbage once deciphered.
            char[] letters = text.ToCharArray();
            int at = random.Int(0, letters.Length);
            letters[at] = letters[at] == 'A' ? '#' : 'A';
            File.WriteAllText(file, new string(letters[..^random.Int(0, 3)]));
            return $"ciphertext changed at {at}";
        }

        string plain = isEnciphered ? new SimpleEncrypt().Decrypt(text) : text;
        var document = victim == Victim.CloudSlot || victim == Victim.Profile ? JObject.Parse(plain) : SaveJson.Parse(plain);
        JObject target = victim == Victim.CloudSlot ? JObject.Parse((string)document["Text"]!) : document;
        string done;
        string printed;
        switch (random.Int(0, 13))
        {
            case 0:
                target["Notes"] = new string('x', SaveJson.LargestDocument + 1);
                (done, printed) = ("made huge", target.ToString());
                break;
            case 1:
                JToken deep = new JObject();
                for (int level = 0; level < 100; level++)
                {
                    deep = new JObject { ["inner"] = deep };
                }

                target["Notes"] = deep;
                (done, printed) = ("made deep", target.ToString());
                break;
            case 2:
                string first = target.Properties().First().Name;
                (done, printed) = ($"{first} given twice", target.ToString().Insert(1, $"\n  \"{first}\": 1,"));
                break;
            case 3:
                // A record is read into its class by names in any casing, so a key in another casing is a second copy of it.
                done = Recase(target, random);
                printed = target.ToString();
                break;
            default:
                done = string.Join("; ", Enumerable.Range(0, random.Int(1, 4)).Select(_ => Mutate(target, random)));
                printed = target.ToString();
                break;
        }

        if (victim == Victim.CloudSlot)
        {
            document["Text"] = printed;
            printed = document.ToString();
        }

        File.WriteAllText(file, isEnciphered && victim != Victim.Global && victim != Victim.Slot && victim != Victim.OlderSlot ? new SimpleEncrypt().Encrypt(printed) : printed);
        return done;
    }

    /// <summary>Whether what loaded is what should have: the good copy after a refusal, the file itself after an acceptance.</summary>
    /// <param name="good">What the newest good copy of the slot held before the damage.</param>
    private static List<string> Loaded(HeadlessHost host, Victim victim, string file, string good, bool isRefused)
    {
        // The player record goes where the damaged saves go, under the time it was put there.
        string keptAside = Path.Combine(host.DataFolder, BrumelLocalSave.setAsideFolderID);
        bool isSetAside = victim switch
        {
            Victim.Preferences => File.Exists(file + ".unreadable"),
            Victim.Profile => File.Exists(file + ".unreadable")
                || (Directory.Exists(keptAside) && Directory.EnumerateFiles(keptAside, $"{Path.GetFileNameWithoutExtension(file)}_*").Any()),
            _ => File.Exists(Path.Combine(keptAside, Path.GetFileName(file))),
        };
        List<string> faults = isRefused && victim != Victim.CloudSlot && !isSetAside ? ["It was refused, but not set aside."] : [];
        if (victim is Victim.Preferences or Victim.Profile or Victim.Global || BrumelSaveManager.CurrentSaveSlot != 1)
        {
            return faults;
        }

        // Both sides were saved together, so the local copy wins a tie whatever the cloud's says.
        JObject? expected = victim == Victim.Slot && !isRefused ? TryDocument(File.ReadAllText(file)) : Document(good);
        if (expected is null)
        {
            return faults;
        }

        string wanted = SlotPrint(expected);
        faults.AddRange(Compare(isRefused || victim != Victim.Slot ? "the good copy" : "the file that was taken", wanted, SlotPrint(null)));
        for (int save = 0; save < 3; save++)
        {
            host.RunFrames();
            BrumelSaveManager.Instance.SaveAll();
        }

        host.Relaunch();
        host.ReachMenu();
        faults.AddRange(Compare("the same after three more saves", wanted, SlotPrint(null)));
        return faults;
    }

    /// <summary>Compares word by word; where the document says nothing, the game may hold anything.</summary>
    private static List<string> Compare(string what, string wanted, string loaded)
    {
        static List<string> Words(string print) => [.. print.Split(' ', '/', ',', '|').Reverse().SkipWhile(word => word is "" or "-").Reverse()];
        var (expected, found) = (Words(wanted), Words(loaded));
        bool isSame = expected.Count <= found.Count && expected.Zip(found).All(pair => pair.First.Length == 0 || pair.First == pair.Second)
            && found.Skip(expected.Count).All(word => word is "" or "-");
        return isSame || !wanted.Contains('/') ? [] : [$"What loaded is not {what}: wanted {wanted}, loaded {loaded}."];
    }

    /// <summary>The run's gold, heroes with their levels and items, and bag, from a document or, with null, from the game.</summary>
    private static string SlotPrint(JObject? document)
    {
        if (document is null)
        {
            var heroes = PartyData.Instance.HeroesRework.Select(hero => hero.Exists() ? $"{hero.ID}/{hero.level}/{hero.LoopLevel}/{hero.Tokens}/{string.Join(",", hero.Items.Select(item => item.OrNull()?.ID))}" : "-");
            return $"{ShopData.Instance.Gold} | {string.Join(" ", heroes)} | {string.Join(",", BagData.Instance.BagItems.Select(item => item.OrNull()?.ID))}";
        }

        var run = document.SelectToken(GameModeKeys.Campaign) as JObject;
        // A hero always has its item slots, so a shorter list in the document is its empty slots left out.
        var saved = (run?.SelectToken("PartyData.heroData") as JArray ?? []).Select(hero => hero is JObject entry
            ? $"{entry["ID"]}/{entry["Level"]}/{entry["LoopLevel"]}/{entry["Tokens"]}/{string.Join(",", SlotsOf(entry["Items"] as JArray ?? []))}"
            : "-");
        var bag = (run?.SelectToken("BagData.BagItems") as JArray ?? []).Select(item => (string?)(item as JObject)?["ID"]);
        return $"{run?.SelectToken("ShopData.Gold")} | {string.Join(" ", saved)} | {string.Join(",", bag)}";
    }

    private static IEnumerable<string?> SlotsOf(JArray items) =>
        items.Select(item => (string?)(item as JObject)?["ID"]).Concat(Enumerable.Repeat<string?>(null, Math.Max(0, HeroDataRework.ItemSlots - items.Count)));

    private static JObject Document(string text) => TryDocument(text)!;

    private static JObject? TryDocument(string text)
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

    /// <summary>A cloud copy that cannot be read is refused out loud, later than the menu comes.</summary>
    private static bool IsAboutTheCloudCopy(string fault) =>
        new[] { "Failed to read save data", "Failed to parse save data", "Could not read the cloud's" }.Any(complaint => fault.Contains(complaint, StringComparison.Ordinal));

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

    /// <summary>Gives some key of a record a sibling in another casing, holding an odd value, or moves its value there.</summary>
    private static string Recase(JObject document, RandomSource random)
    {
        var keys = document.Descendants().OfType<JProperty>().Where(key => key.Name.Any(char.IsLetter)).ToList();
        if (keys.Count == 0)
        {
            return "no key to give another casing";
        }

        JProperty key = random.Pick(keys);
        string path = key.Path;
        string other = key.Name.Any(char.IsUpper) ? key.Name.ToLowerInvariant() : key.Name.ToUpperInvariant();
        if (((JObject)key.Parent!).ContainsKey(other))
        {
            return $"{path} already has {other} beside it";
        }

        if (random.Int(0, 2) == 0)
        {
            key.Replace(new JProperty(other, key.Value));
            return $"{path} moved to {other}";
        }

        var value = random.Pick(Oddities).DeepClone();
        key.AddAfterSelf(new JProperty(other, value));
        return $"{path} given {other} = {value.ToString(Newtonsoft.Json.Formatting.None)} beside it";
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
