/*
 * Exercises the older save code from the campaign file and the table handlers up to the save
 * system that gathers components. Tables pass through JSON on disk, so values come back as JSON
 * tokens and not as the types written. Combined handlers are tried with in-memory ones whose
 * failures can be switched on. Damaged files are planted by hand to see what is refused, logged or
 * set aside.
 */
using System.Text;
using Corvane.Game.Legacy.Saves;
using Corvane.Game.Legacy.Saves.SavingSystem;
using Corvane.Game.Legacy.Saves.Utils;
using Corvane.Tests;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

/// <summary>The older save code, on its own files in a scratch data folder.</summary>
public sealed class OlderSaveTests : HeadlessTest
{
    private string FileAt(string relative) => Path.Combine(Host.DataFolder, relative);

    [Fact]
    public void The_campaign_save_is_written_on_first_use_and_read_back()
    {
        var manager = World.Create("Saves").Add<SaveManager>();
        var surplus = World.Create("Saves again").Add<SaveManager>();
        // The surplus manager removes its whole object once frames run, leaving the first as the
        // instance.
        Frames();
        Assert.Same(manager, SaveManager.Instance);
        Assert.False(surplus.Exists());

        CampaignSaveData progress = manager.GetProgress();
        Assert.True(progress.ShopSaveData.FirstShop);
        Assert.True(File.Exists(FileAt("Saves/campaign1.bin")));

        progress.ShopSaveData.FirstShop = false;
        progress.Zones.Add(new CampaignZoneData { ZoneId = "forest", Crowns = 2 });
        progress.AchievementProgress["bosses"] = 3;
        manager.ForceSave();

        // Reads the file again instead of the manager's copy in memory, so the values must have
        // reached the disk.
        CampaignSaveData read = SaveManager.GetLocalOrNewData();
        Assert.False(read.ShopSaveData.FirstShop);
        Assert.Equal(("forest", 2), (read.Zones.Single().ZoneId, read.Zones.Single().Crowns));
        Assert.Equal(3, read.AchievementProgress["bosses"]);
    }

    /// <summary>
    /// The cases are text that is not JSON, a section of the wrong type, an added type-name string,
    /// an array at the root, and a second value after the first.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001binary")]
    [InlineData("{\"ShopSaveData\": 5}")]
    [InlineData("{\"ShopSaveData\": {\"FirstShop\": false}, \"Payload\": \"System.Object\"}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Zones\": []} {}")]
    public void A_damaged_campaign_save_is_refused_loudly_and_kept(string content)
    {
        Directory.CreateDirectory(FileAt("Saves"));
        File.WriteAllText(FileAt("Saves/campaign1.bin"), content);
        var manager = World.Create("Saves").Add<SaveManager>();

        CampaignSaveData progress = manager.GetProgress();

        ExpectError("older campaign save");
        // The third case stores false here, so true shows that the whole file was dropped for
        // defaults and not read in part.
        Assert.True(progress.ShopSaveData.FirstShop);
        Assert.Equal(content, File.ReadAllText(FileAt("Saves/campaign1.bin.unreadable")));
        Assert.True(SaveManager.GetLocalOrNewData().ShopSaveData.FirstShop);
    }

    [Fact]
    public void A_local_handler_keeps_one_table_per_name_and_refuses_what_is_not_one()
    {
        var local = new LocalSaveHandler();
        // A name never written reads as an empty table, not as null.
        Assert.Empty(local.Read("first")!);

        local.Write(new() { ["gold"] = 12, ["hero"] = new Dictionary<string, object?> { ["name"] = "knight" } }, "first");
        var table = local.Read("first")!;
        Assert.Equal(12, (int)(JToken)table["gold"]!);
        Assert.Equal("knight", (string?)((JToken)table["hero"]!)["name"]);
        Assert.True(File.Exists(FileAt("Saves/first.vrol")));

        File.WriteAllText(FileAt("Saves/second.vrol"), "\"just text\"");
        // Valid JSON is not enough: the root must be an object. The next check shows that a name
        // leading out of the folder is refused as well.
        Assert.Throws<InvalidDataException>(() => local.Read("second"));
        Assert.Throws<IOException>(() => local.Read("../../outside"));

        local.Clear("first");
        local.Clear("never written");
        Assert.False(File.Exists(FileAt("Saves/first.vrol")));
    }

    [Fact]
    public void Handlers_combine_in_order()
    {
        // Both handlers hold "b", and the combined read gives 2, so the later handler wins a
        // shared key.
        var early = new MemoryHandler { ["a"] = 1, ["b"] = 1 };
        var late = new MemoryHandler { ["b"] = 2 };
        var all = new AllSaveHandler(early, late);
        Assert.Equal(new Dictionary<string, object?> { ["a"] = 1, ["b"] = 2 }, all.Read("any"));

        all.Write(new() { ["c"] = 3 }, "any");
        Assert.Equal([3, 3], new[] { early.Table["c"], late.Table["c"] });
        all.Clear("any");
        Assert.Empty(early.Table);
        Assert.Empty(late.Table);

        // The lambda captures this variable, so changing it further down switches the handler
        // without building a new one.
        bool online = true;
        var cloud = new MemoryHandler { Fails = true };
        var disk = new MemoryHandler { ["d"] = 4 };
        var either = new ConditionalCompositeSaveHandler(() => online, cloud, disk);
        Assert.Same(cloud, either.GetHandler());

        // The cloud throws, which is logged, and the entry still lands on the disk.
        either.Write(new() { ["e"] = 5 }, "any");
        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith("Failed to write to cloud", StringComparison.Ordinal));
        Assert.Equal(5, disk.Table["e"]);

        // A failed cloud read falls back to the disk, where the write above left 5.
        Assert.Equal(5, either.Read("any")!["e"]);
        Assert.Contains(Host.Logged, entry => entry.Message == "Cloud vazia");

        cloud.Fails = false;
        cloud.Table["f"] = 6;
        Assert.Equal(6, either.Read("any")!["f"]);

        online = false;
        Assert.Same(disk, either.GetHandler());
        // Offline, only the disk is cleared; the cloud keeps "f", its one entry, since the write
        // of "e" never got in.
        either.Clear("any");
        Assert.Single(cloud.Table);
        Assert.Empty(disk.Table);
    }

    [Fact]
    public void The_save_system_stores_every_saveable_component_even_inactive_ones()
    {
        var shown = World.Create("Shown").Add<Counter>();
        var hidden = World.Create("Hidden").Add<Counter>();
        hidden.key = "hidden";
        hidden.SceneObject.SetActive(false);
        shown.count = 7;
        hidden.count = 9;
        SaveSystem.Save("counters");

        // Zeroed first, so 7 and 9 can only come from the file.
        shown.count = hidden.count = 0;
        SaveSystem.Load("counters");
        Assert.Equal((7, 9), (shown.count, hidden.count));

        // A number stands where the component's table belongs, so the component is handed null
        // instead of a table.
        File.WriteAllText(FileAt("Saves/counters.vrol"), "{\"shown\": 3}");
        SaveSystem.Load("counters");
        Assert.True(shown.pushedNull);
    }

    [Fact]
    public void Conversion_goes_through_json_and_refuses_other_bytes()
    {
        byte[] bytes = ConversionUtils.GetBytes(new PleaseWork { Aux1 = "one", Aux2 = "two" });
        Assert.Equal("two", (string?)ConversionUtils.GetObject(bytes)["Aux2"]);
        // A bare number is accepted as a whole document. Refused below are empty text, a cut-off
        // object, a repeated key, a second value, and bytes that are not UTF-8.
        Assert.Equal(3, (int)ConversionUtils.GetObject(Encoding.UTF8.GetBytes("3")));

        foreach (string bad in new[] { "", "{\"a\": 1", "{\"a\": 1, \"a\": 2}", "[1] [2]" })
        {
            Assert.Throws<InvalidDataException>(() => ConversionUtils.GetObject(Encoding.UTF8.GetBytes(bad)));
        }

        Assert.Throws<InvalidDataException>(() => ConversionUtils.GetObject([0xFF, 0xFE, 0x00]));
    }

    [Fact]
    public void The_json_sample_is_written_and_the_newest_readable_file_is_read()
    {
        var sample = World.Create("Sample").Add<TestJSON>();
        sample.SaveDebug();
        string written = Assert.Single(Directory.GetFiles(FileAt("Saves")));
        Assert.Matches(@"Save_1_\d{18}\.vrol$", written);
        Assert.Contains(Host.Logged, entry => entry.Message == "End Save");

        File.WriteAllText(FileAt("Saves/Save_1_9999.vrol"), "{ broken");
        // Drops the entries of the save, so that the list compared below holds only what loading
        // says.
        Host.Logged.Clear();
        sample.LoadDebug();

        ExpectError("Save_1_9999.vrol");
        string[] said = [.. Host.Logged.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Message)];
        // Both paths are logged, the broken file's first, and then the values of the sample that
        // could be read.
        Assert.Equal([FileAt("Saves/Save_1_9999.vrol"), written, "2", "123", "abc"], said);
    }

    [Fact]
    public void The_cloud_handler_keeps_nothing_so_beside_a_local_one_the_local_table_is_what_comes_back()
    {
        var cloud = new CloudSaveHandler();
        cloud.Write(new() { ["a"] = 1 }, "cloudy");
        cloud.Clear("cloudy");
        Assert.Equal((0, false), (cloud.Read("cloudy")!.Count, cloud.Exists("cloudy")));

        // The cloud comes second and would win a shared key, but its empty table overrides
        // nothing.
        var both = new AllSaveHandler(new LocalSaveHandler(), cloud);
        both.Write(new() { ["a"] = 1 }, "cloudy");
        Assert.Equal(1L, Convert.ToInt64(both.Read("cloudy")!["a"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(cloud.Exists("cloudy"));
        both.Clear("cloudy");
        Assert.Empty(both.Read("cloudy")!);
    }

    [Fact]
    public void The_empty_components_do_nothing()
    {
        var holder = World.Create("Empty");
        var reset = holder.Add<ResetSave>();
        var shop = holder.Add<SaveShopManager>();
        reset.Reset();
        reset.UnlockAll();
        shop.FirstShop();
        Frames();
        Assert.False(Directory.Exists(FileAt("Saves")));
        Assert.True(shop.data.ShopSaveData.FirstShop);
    }

    /// <summary>
    /// A component with one number to save. Its key names its table in the file, so two counters in
    /// one save need different keys.
    /// </summary>
    private sealed class Counter : Component, ISaveable
    {
        public string key = "shown";
        public int count;
        public bool pushedNull;

        public Dictionary<string, object?> Fetch() => new() { ["count"] = count };

        public void Push(Dictionary<string, object?>? data)
        {
            pushedNull = data is null;
            if (data is not null)
            {
                // Loaded values are JSON tokens, so unboxing straight to int would throw; the cast
                // goes through the token.
                count = (int)(JToken)data["count"]!;
            }
        }

        public string GetKey() => key;
    }

    /// <summary>
    /// Keeps its table in memory and ignores the file name. Write merges into what is there, so
    /// entries a test put in beforehand stay.
    /// </summary>
    private sealed class MemoryHandler : ISaveHandler, System.Collections.IEnumerable
    {
        public Dictionary<string, object?> Table { get; } = [];

        public bool Fails { get; set; }

        public object? this[string key]
        {
            set => Table[key] = value;
        }

        public void Write(Dictionary<string, object?> data, string fileName)
        {
            Fail();
            foreach (var (key, value) in data)
            {
                Table[key] = value;
            }
        }

        public Dictionary<string, object?>? Read(string fileName)
        {
            Fail();
            // Hands out a copy, so a caller that merges into the result cannot change this table.
            return new(Table);
        }

        public void Clear(string fileName)
        {
            Fail();
            Table.Clear();
        }

        public System.Collections.IEnumerator GetEnumerator() => Table.GetEnumerator();

        /// <summary>
        /// Called before the table is touched, so a failed write or clear leaves it as it was.
        /// </summary>
        private void Fail()
        {
            if (Fails)
            {
                throw new IOException("offline");
            }
        }
    }
}
