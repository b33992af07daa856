using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

/// <summary>Saves that were tampered with, or came from somewhere odd: each is refused loudly, and the good copy is what loads.</summary>
public sealed class DamagedSaveTests : SaveTest
{
    public DamagedSaveTests()
    {
        TurnCloudOff();
        NewRun("knight");
        PartyData.Instance.GetHeroInPosition(0)!.SetItemInIndex(World.Spawn(ItemManager.Instance.GetItemByID("0")!), 0);
        SaveWithGold(21);
        Frames();
        SaveWithGold(22);
    }

    public static TheoryData<string, string, string> Damages => new()
    {
        { "Campaign", "[1, 2, 3]", "Campaign" },
        { "Campaign.PartyData", "\"party\"", "PartyData" },
        { "Campaign.PartyData.heroData[0].ID", "\"nobody\"", "heroData[0]: ID" },
        { "Campaign.PartyData.heroData[0].Level", "-3", "heroData[0]: Level" },
        { "Campaign.PartyData.heroData[0].Items[0].ID", "\"99999\"", "Items[0]: ID" },
        { "Campaign.PartyData.heroData[0].Attributes[0].Value.Flat", "NaN", "Flat" },
        { "Campaign.ShopData.Gold", "2147483647", "Gold" },
        { "Campaign.ShopData.RerollTimes", "2147483647", "RerollTimes" },
        { "Campaign.ShopData.Tokens", "[{ \"SynergyName\": \"nothing\", \"Quantity\": 3 }]", "SynergyName" },

        // Once taken, the next second of play wrapped it round to a negative that no later launch could read.
        { "Playtime", $"{long.MaxValue}", "Playtime" },

        // Each was taken as an empty key or no hero: the first then written as a key that no later launch took.
        { "Campaign.PartyData.heroData[0].Attributes[0]", "{}", "Attributes[0]: Key" },
        { "Campaign.PartyData.heroData[0]", "{ \"Level\": 1 }", "heroData[0]: ID" },

        // Taken as a hero of the first level, whatever level it had reached, with the attributes of that level.
        { "Campaign.PartyData.heroData[0]", "{ \"ID\": \"knight\" }", "heroData[0]: Level" },

        // Written by a later version: the next save here would drop whatever this version does not read in it.
        { "SaveVersion", $"{BrumelSaveManager.FormatVersion + 1}", "SaveVersion" },

        // The game writes each piece and record whole, and these loaded as nothing: a purse of 3, no crowns, no hero.
        { "Campaign.ShopData", "{}", "ShopData" },
        { "ZonesManager", "{ \"crowns\": \"\" }", "ZonesManager" },
        { "Campaign.PartyData.heroData[0].Items[0]", "{}", "Items[0]" },

        // A record fills its fields by names in any casing, and these went in unchecked: an item that no catalogue
        // holds, lost without a word, and more tokens than a level holds.
        { "Campaign.PartyData.heroData[0].Items[0]", "{ \"ID\": \"0\", \"id\": \"99999\" }", "Items[0]: id" },
        { "Campaign.PartyData.heroData[0]", "{ \"ID\": \"knight\", \"Level\": 1, \"tokens\": 5000 }", "heroData[0]: tokens" },

        // Every save holds these, and each loaded as nothing, like a piece that an older save never had: no party, a
        // purse of 3, no run at all.
        { "Campaign.PartyData", "null", "PartyData" },
        { "Campaign.ShopData", Dropped, "ShopData" },
        { "Campaign", "null", "Campaign" },

        // A hero of the first level has one slot open: the items past it were dropped without a word as the save was read.
        { "Campaign.PartyData.heroData[0].Items[2]", "{ \"ID\": \"0\" }", "heroData[0]: Items" },

        // A hero's table holds what his levels and items gave, and is not worked out again: emptied, the knight kept
        // his item and lost its attack with it.
        { "Campaign.PartyData.heroData[0].Attributes", "[]", "heroData[0]: Attributes" },
        { "Campaign.PartyData.heroData[0].Attributes", Dropped, "heroData[0]: Attributes" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_piece_that_does_not_fit_makes_the_file_unreadable_and_the_older_copy_loads_and_lasts(string path, string value, string named)
    {
        string damaged = "";
        BetweenLaunches(() => Damage(damaged = SlotFiles()[^1], path, value));

        Assert.True(WasLogged($"{Path.GetFileName(damaged)}: {named.Split(':')[0]}") || WasLogged(named), $"The log does not name {named}.");
        ExpectError($"Could not read {Path.GetFileName(damaged)}");
        AssertTheRunOf(22);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => Path.GetFileName(file) == Path.GetFileName(damaged));

        // The run is a step behind where the player left it, and he hears why.
        Assert.True(WarningManager.IsOpen, "The player was not told that an older copy was used.");
        Assert.Contains("slot 1: ", WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Contains(DataFiles.PathOf(BrumelLocalSave.setAsideFolderID), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        for (int i = 0; i < 3; i++)
        {
            SaveWithGold(Gold + 1);
        }

        Relaunch();
        AssertTheRunOf(25);
    }

    /// <summary>
    /// Another slot's files are read only when the player picks its card, long after start-up, and the older copy
    /// that stands in must be told of there as it is at start-up, or the player takes the lost step for the game's fault.
    /// </summary>
    [Fact]
    public void Damage_found_when_the_player_picks_another_slot_is_told_there_once()
    {
        BrumelSaveManager.SwapSaveSlot(2);
        NewRun("knight");
        SaveWithGold(31);
        Frames();

        // Leaving the slot saves it.
        ShopData.Instance.ChangeGold(1, playSound: false);
        BrumelSaveManager.SwapSaveSlot(1);
        string damaged = "";
        BetweenLaunches(() => Damage(damaged = SlotFiles(2)[^1], "Campaign.ShopData.Gold", "2147483647"));
        Assert.False(WarningManager.IsOpen);

        Player.Click("Buttons/Saves");
        Player.Click(SaveScreen.Instance.SaveSlots[1].selectSaveButton);

        ExpectError($"Could not read {Path.GetFileName(damaged)}");
        Assert.Equal((2, 31), (BrumelSaveManager.CurrentSaveSlot, Gold));
        Assert.True(WarningManager.IsOpen, "The player was not told that an older copy of slot 2 stood in.");
        string told = WarningManager.Instance.message.Text;
        Assert.Contains(Texts.Get("SaveOwner_Slot").Replace("{0}", "2", StringComparison.Ordinal) + ": ", told, StringComparison.Ordinal);
        Assert.Contains(DataFiles.PathOf(BrumelLocalSave.setAsideFolderID), told, StringComparison.Ordinal);

        WarningManager.Close();
        Player.Click(SaveScreen.Instance.SaveSlots[0].selectSaveButton);
        Player.Click(SaveScreen.Instance.SaveSlots[1].selectSaveButton);
        Assert.False(WarningManager.IsOpen, "The same damage was told twice.");
    }

    /// <summary>
    /// The pop-up showed one text at a time: a warning raised while the losses of a start were shown took their place,
    /// and saves that failed meanwhile were not told until one failed again. Each is read in turn now, once.
    /// </summary>
    [Fact]
    public void What_could_not_be_loaded_and_the_saves_that_fail_meanwhile_are_each_read_whatever_else_shows()
    {
        BetweenLaunches(() => Damage(SlotFiles()[^1], "Campaign.ShopData.Gold", "2147483647"));
        ExpectError("Could not read");
        string losses = WarningManager.Instance.message.Text;
        Assert.Contains("slot 1: ", losses, StringComparison.Ordinal);

        Frames();
        string timestamp = SaveTime.Now;
        Directory.CreateDirectory(PathOf($"Saves/{BrumelLocalSave.GlobalFileName(timestamp)}.unfinished"));
        Directory.CreateDirectory(PathOf($"Saves/Save Slot 1/{BrumelLocalSave.LocalFileName(timestamp, 1)}.unfinished"));
        SaveWithGold(30);
        ExpectError("Could not write");
        WarningManager.SetMessage("LoopWarningMessage");
        WarningManager.SetButtonContinue();
        WarningManager.Tell(losses);

        List<string> read = [];
        while (WarningManager.IsOpen && read.Count < 5)
        {
            read.Add(WarningManager.Instance.message.Text);
            Player.Click(WarningManager.Instance.buttons[0]);
            Frames();
        }

        Assert.Equal([Texts.Get("LoopWarningMessage"), losses, Texts.Format("SaveFailed", Host.DataFolder)], read);
    }

    /// <summary>
    /// While the disk refuses the slot's saves, the slot goes on from what the game holds, and a damaged file read
    /// again at a change of mode has cost nothing: the player hears that saves fail, not that an older copy stood in.
    /// </summary>
    [Fact]
    public void Damage_met_again_while_saves_fail_is_not_told_as_a_loss()
    {
        string slotFolder = PathOf("Saves/Save Slot 1");
        string elsewhere = PathOf("elsewhere");
        Directory.Move(slotFolder, elsewhere);
        Directory.CreateSymbolicLink(slotFolder, elsewhere);
        Damage(SlotFiles()[^1], "Campaign.ShopData.Gold", "2147483647");
        ShopData.Instance.ChangeGold(1, playSound: false);

        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);

        ExpectError("Could not write");
        ExpectError("Could not read");
        Assert.Equal(23, Gold);
        Assert.True(WarningManager.IsOpen);
        Assert.StartsWith(Texts.Get("SaveFailed").Split('{')[0], WarningManager.Instance.message.Text, StringComparison.Ordinal);

        // Once the disk takes saves again, what the game held is what the next launch finds.
        Directory.Delete(slotFolder);
        Directory.Move(elsewhere, slotFolder);
        Relaunch();
        Assert.Equal(23, Gold);
    }

    public static TheoryData<bool, string, string, string> AccountDamages => new()
    {
        { true, "SkinManager.purchasedSkins", "{ \"knight\": [-1] }", "purchasedSkins" },
        { true, "SkinManager.equippedSkins", "{ \"knight\": \"gold\" }", "equippedSkins" },
        { true, "FunStuff.counterData", "{ \"Nothing\": 3 }", "counterData" },
        { true, "SaveSnippetManager.GlobalSnippets", "[{ \"SaveDate\": -1 }]", "SaveDate" },

        // Taken, the next experience or run counted wrapped each round to a negative, which every later launch refused.
        { true, "AccountManager.CurrentXP", "2147483647", "CurrentXP" },
        { true, "FunStuff.counterData", "{ \"NormalRuns\": 2147483647 }", "counterData" },
        { false, "AchievementManager.AchievementData", "[{ \"Progress\": 1.5 }]", "Progress" },
        { false, "AchievementManager.HasAchievNotific", "\"yes\"", "HasAchievNotific" },

        // Passed by the check, it made the achievements start empty while the older copy was whole.
        { false, $"AchievementManager.AchievementData[{(int)AchievementCodes.ForgottenPrayers}].Extras.{AchievementTriggerMythic.ExtrasKey}", "[2, \"many\"]", "currentDeities" },

        // The first threw as the version was read; the second is a later version's account, as above for the slot.
        { true, "SaveVersion.SaveVersionString", "{}", "SaveVersionString" },
        { true, "SaveVersion.FormatVersion", $"{BrumelSaveManager.FormatVersion + 1}", "FormatVersion" },

        // Emptied, or of another layout: the account went back to level 1, the duel account and quests to nothing.
        { true, "AccountManager", "{}", "AccountManager" },
        { true, "ServerComs", "{ \"token\": 5 }", "ServerComs" },
        { true, "QuestManager", "{}", "QuestManager" },
        { false, "AchievementManager", "{}", "AchievementManager" },
    };

    /// <summary>The account's pieces: skins, counters and summaries in the global document, achievements in the slot's.</summary>
    [Theory]
    [MemberData(nameof(AccountDamages))]
    public void An_account_piece_that_does_not_fit_is_refused_and_the_older_copy_loads(bool global, string path, string value, string named)
    {
        string damaged = "";
        BetweenLaunches(() => Damage(damaged = (global ? GlobalFiles() : SlotFiles())[^1], path, value));

        Assert.True(WasLogged(named), $"The log does not name {named}.");
        ExpectError($"Could not read {Path.GetFileName(damaged)}");
        AssertTheRunOf(22);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => Path.GetFileName(file) == Path.GetFileName(damaged));
    }

    /// <summary>
    /// Nothing saved under a key is as good as no key: its default loads, with the rest of the newest file. So does an
    /// empty table where the game writes one, for counters that never rose or a season that sent nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "DuelProgressManager.CurrentBracket", "null")]
    [InlineData(true, "ServerComs.tokenTime", "null")]
    [InlineData(false, "Campaign.PartyData.heroData[0].Tokens", "null")]
    [InlineData(false, "Campaign.PartyData.heroData[0].Attributes[0].Value.Mult", "null")]
    [InlineData(false, "Campaign.DifficultyManager.Modifiers[0].Value", "null")]
    [InlineData(true, "FunStuff.counterData", "{}")]
    [InlineData(true, "DuelRankManager.serverData", "{}")]
    public void A_value_saved_as_nothing_or_an_empty_table_loads_as_its_default_and_costs_no_copy(bool global, string path, string value)
    {
        BetweenLaunches(() => Damage((global ? GlobalFiles() : SlotFiles())[^1], path, value));

        AssertTheRunOf(22);
        Assert.Empty(FilesIn(BrumelLocalSave.setAsideFolderID));
        Assert.False(WarningManager.IsOpen, "The player was told of a loss where there was none.");
    }

    [Fact]
    public void With_no_good_copy_the_pieces_that_fit_load_and_the_player_is_told_what_was_lost()
    {
        BetweenLaunches(() =>
        {
            Array.ForEach(SlotFiles()[..^1], File.Delete);
            Damage(SlotFiles()[^1], "Campaign.PartyData", "\"party\"");
        });

        ExpectError("Could not read");
        Assert.Equal(22, Gold);
        Assert.False(PartyData.Instance.GetHeroInPosition(0).Exists());
        Assert.True(WarningManager.IsOpen);
        Assert.Contains(Texts.Get("SavePiece_PartyData"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => File.ReadAllText(file).Contains("\"PartyData\": \"party\"", StringComparison.Ordinal));
    }

    /// <summary>A translation whose braces do not fit the two values once threw as the damaged save was being told of.</summary>
    [Theory]
    [InlineData("Lost {3}, kept in {1}.")]
    [InlineData("Lost {0}, kept in {1}. :-{")]
    public void A_damaged_save_is_told_of_even_when_its_text_does_not_fit_what_fills_it(string wording)
    {
        BetweenLaunches(() =>
        {
            Content.Add("test-texts.xx.yaml", $"SaveDamaged: \"{wording}\"");
            Preferences.SetString("LanguageSavedPath", "XX");
            Array.ForEach(SlotFiles()[..^1], File.Delete);
            Damage(SlotFiles()[^1], "Campaign.PartyData", "\"party\"");
        });

        ExpectError("Could not read");
        Assert.True(WarningManager.IsOpen);
        Assert.Equal(wording, WarningManager.Instance.message.Text);
        Assert.Single(Host.Logged, entry => entry.Message.Contains("'SaveDamaged' does not fit", StringComparison.Ordinal));
    }

    /// <summary>The cloud holds the same save whole, so it stands in for the files, and the player is not told that all is lost.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_whole_cloud_copy_stands_in_for_damaged_files_and_the_player_hears_that_nothing_is_lost(bool isEveryFileUnreadable)
    {
        BrumelCloudSave.SetCloudState(true);
        Relaunch();
        SaveWithGold(23);
        BetweenLaunches(() =>
        {
            if (isEveryFileUnreadable)
            {
                Array.ForEach([.. GlobalFiles(), .. SlotFiles()], file => File.WriteAllText(file, "not a save"));
            }
            else
            {
                Array.ForEach(SlotFiles()[..^1], File.Delete);
                Damage(SlotFiles()[^1], "Campaign.PartyData", "\"party\"");
            }
        });

        ExpectError("Could not read");
        AssertTheRunOf(23);
        Assert.True(WarningManager.IsOpen);
        string told = WarningManager.Instance.message.Text;
        Assert.StartsWith(Texts.Get("SaveDamagedCloud").Split(':')[0], told, StringComparison.Ordinal);
        Assert.Contains(Texts.Get(isEveryFileUnreadable ? "SaveOwner_Account" : "SaveOwner_Slot").Replace("{0}", "1", StringComparison.Ordinal), told, StringComparison.Ordinal);
    }

    /// <summary>
    /// A plain file is read as strictly as an enciphered one: a byte that is no UTF-8 in a quest's id was read as a mark
    /// of an unknown character, and the next save wrote the mark back. A byte order mark in front is no damage.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_plain_save_with_a_byte_that_is_not_UTF8_is_refused_and_one_with_a_byte_order_mark_is_not(bool isDamaged)
    {
        string damaged = "";
        BetweenLaunches(() =>
        {
            damaged = GlobalFiles()[^1];
            byte[] text = System.Text.Encoding.UTF8.GetBytes(Read(damaged).ToString());
            int quests = text.AsSpan().IndexOf("\"SavedQuests\""u8);
            int id = quests + text.AsSpan(quests).IndexOf("\"ID\": \""u8) + "\"ID\": \""u8.Length;
            File.WriteAllBytes(damaged, isDamaged ? [.. text[..id], 0xFF, .. text[id..]] : [0xEF, 0xBB, 0xBF, .. text]);
        });

        AssertTheRunOf(22);
        Assert.Equal(isDamaged, WarningManager.IsOpen);
        Assert.Equal(isDamaged, FilesIn(BrumelLocalSave.setAsideFolderID).Any(file => Path.GetFileName(file) == Path.GetFileName(damaged)));
        if (isDamaged)
        {
            ExpectError($"Could not read {Path.GetFileName(damaged)}: It holds bytes that are not UTF-8");
        }
    }

    [Fact]
    public void A_global_document_that_names_a_slot_that_does_not_exist_gives_way_to_the_older_one()
    {
        string damaged = "";
        BetweenLaunches(() => Edit(damaged = GlobalFiles()[^1], global => global["SaveSlot"] = 7));

        ExpectError($"Could not read {Path.GetFileName(damaged)}: SaveSlot");
        Assert.Equal(1, BrumelSaveManager.CurrentSaveSlot);
        AssertTheRunOf(22);
    }

    [Fact]
    public void A_run_killed_in_its_first_shop_goes_on_there_with_its_zone()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.QVQV);
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);
        ContinueGame.NewGameStatic();
        Enter(SceneNames.FirstShop);

        Relaunch(quitFirst: false);
        ChangeGameMode.Instance.PlayCampaingMode(GameModeKeys.QVQV);
        Until(() => Scenes.Current == SceneNames.FirstShop);

        Assert.Equal(ZoneId.Frost, ZonesManager.Instance.CurrentZone?.zoneId);
    }

    [Fact]
    public void A_document_beyond_the_size_bound_is_unreadable_and_the_next_save_is_small()
    {
        string damaged = "";
        BetweenLaunches(() => Edit(damaged = SlotFiles()[^1], slot => slot["Notes"] = new string('x', SaveJson.LargestDocument)));

        ExpectError($"Could not read {Path.GetFileName(damaged)}");
        AssertTheRunOf(22);
        Assert.True(new FileInfo(SlotFiles()[^1]).Length < 100_000);
    }

    [Fact]
    public void Play_time_at_its_bound_stays_there_and_every_later_save_still_reads()
    {
        BetweenLaunches(() => Edit(SlotFiles()[^1], slot => slot[BrumelSaveManager.PlaytimeKey] = BrumelSaveManager.MostPlaytime));
        Seconds(5);
        SaveWithGold(30);

        Relaunch();

        AssertTheRunOf(30);
        Assert.Equal(BrumelSaveManager.MostPlaytime, (long)Read(SlotFiles()[^1])[BrumelSaveManager.PlaytimeKey]!);
    }

    [Fact]
    public void A_time_far_ahead_does_not_stop_the_names_from_rising()
    {
        BetweenLaunches(() =>
        {
            Edit(GlobalFiles()[^1], global => global["timestamp"] = "999999999999999999");
            Edit(SlotFiles()[^1], slot => slot["timestamp"] = "999999999999999999");
        });
        for (int gold = 30; gold < 34; gold++)
        {
            Frames();
            SaveWithGold(gold);
        }

        Assert.Equal([31, 32, 33], SlotFiles().Select(file => (int)Read(file).SelectToken("Campaign.ShopData.Gold")!));
        Relaunch();
        Assert.Equal(33, Gold);
    }

    /// <summary>
    /// The newest copy was written to the files and to the cloud together. When only the file is damaged, the cloud's
    /// whole copy is the one to go on from, not the file before it, which is a step behind.
    /// </summary>
    [Fact]
    public void A_damaged_newest_file_gives_way_to_the_cloud_s_whole_copy_of_the_same_save()
    {
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() =>
        {
            PutInCloud("GlobalSave", Read(GlobalFiles()[^1]));
            PutInCloud("LocalSave_1", Read(SlotFiles()[^1]));
            Assert.Equal(21, (int)Read(SlotFiles()[0]).SelectToken("Campaign.ShopData.Gold")!);
            Array.ForEach(SlotFiles()[1..], file => File.WriteAllText(file, "truncated"));
        });

        ExpectError("Could not read");
        AssertTheRunOf(22);
        Assert.True(WarningManager.IsOpen);
        Assert.Contains("cloud", WarningManager.Instance.message.Text, StringComparison.Ordinal);
    }

    private const string FarAhead = "\"999912312359599999\"";

    public static TheoryData<string, string, string> CloudDamages => new()
    {
        { FarAhead, "PartyData", "\"x\"" },
        { FarAhead, "ShopData.Gold", "2147483647" },
        { FarAhead, "ShopData.Gold", "23" },

        // No time the game writes, but later than all of them as text, so it won and the local run went with rotation.
        { "\"9\"", "ShopData.Gold", "23" },
        { "9", "ShopData.Gold", "23" },
    };

    /// <summary>Each copy claims a time that no clock gave and a long play; the sound ones are sound but for their time.</summary>
    [Theory]
    [MemberData(nameof(CloudDamages))]
    public void A_cloud_copy_that_is_not_believable_never_replaces_the_local_one(string timestamp, string path, string value)
    {
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() =>
        {
            var (global, slot) = (Read(GlobalFiles()[^1]), Read(SlotFiles()[^1]));
            foreach (JObject document in new[] { global, slot })
            {
                document["timestamp"] = JToken.Parse(timestamp);
                document["Playtime"] = BrumelSaveManager.MostPlaytime;
            }

            slot.SelectToken($"Campaign.{path}")!.Replace(JToken.Parse(value));
            PutInCloud("GlobalSave", global);
            PutInCloud("LocalSave_1", slot);
        });

        Host.Logged.RemoveAll(entry => entry.Message.StartsWith("Could not read the cloud's", StringComparison.Ordinal));
        AssertTheRunOf(22);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => Read(file)["timestamp"]!.ToString() == JToken.Parse(timestamp).ToString());
    }

    /// <summary>
    /// Both cloud copies are a later save of the same run, and would win over the files; but for a piece emptied or of
    /// another layout, which loaded as nothing, and a slot copy that holds nothing the game writes.
    /// </summary>
    [Theory]
    [InlineData("LocalSave_1", "Campaign.ShopData", "{}")]
    [InlineData("LocalSave_1", "", "{ \"Run\": { \"Gold\": 5 } }")]
    [InlineData("GlobalSave", "AccountManager", "{ \"Experience\": 900 }")]
    public void A_cloud_copy_with_a_piece_emptied_or_of_another_layout_is_refused_and_the_files_load(string name, string path, string value)
    {
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() =>
        {
            var copies = new Dictionary<string, JObject> { ["GlobalSave"] = Read(GlobalFiles()[^1]), ["LocalSave_1"] = Read(SlotFiles()[^1]) };
            foreach (JObject document in copies.Values)
            {
                document["timestamp"] = "202703141200000000";
            }

            copies["LocalSave_1"].SelectToken("Campaign.ShopData.Gold")!.Replace(5);
            JToken damage = JToken.Parse(value);
            if (path.Length == 0)
            {
                copies[name] = (JObject)damage;
            }
            else
            {
                copies[name].SelectToken(path)!.Replace(damage);
            }

            foreach (var (each, document) in copies)
            {
                PutInCloud(each, document);
            }
        });

        ExpectError($"Could not read the cloud's {name}");
        AssertTheRunOf(22);
        AssertToldOfTheRefusedCloudCopy(name == "GlobalSave" ? Texts.Get("SaveOwner_Account") : Texts.Format("SaveOwner_Slot", 1));
    }

    [Fact]
    public void A_cloud_copy_that_cannot_be_parsed_is_kept_as_it_came_before_the_next_save_replaces_it()
    {
        const string damage = "{ \"timestamp\": \"2027";
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() => PutInCloud("LocalSave_1", damage));
        SaveWithGold(23);

        ExpectError("Failed to parse save data");
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => File.ReadAllText(file) == damage);
        AssertToldOfTheRefusedCloudCopy(Texts.Format("SaveOwner_Slot", 1));
        Relaunch();
        Assert.Equal(23, Gold);
    }

    /// <summary>
    /// A refused cloud copy is kept beside the damaged files before the next save replaces it in the cloud. Where it
    /// could not be kept, as on a full disk, the save replaced it all the same, and the player was told that it was
    /// kept: what it held was gone. It stays in the cloud until it has been kept, which a later launch does.
    /// </summary>
    [Theory]
    [InlineData("{ \"timestamp\": \"2027", "Failed to parse save data")]
    [InlineData("{ \"timestamp\": \"202703141200000000\", \"Playtime\": 1, \"Campaign\": { \"ShopData\": {} } }", "Could not read the cloud's")]
    public void A_refused_cloud_copy_that_cannot_be_kept_stays_in_the_cloud_until_it_is(string copy, string refusal)
    {
        const string cloudFile = "GameServices/SavedGames/LocalSave_1.dat";
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() =>
        {
            PutInCloud("LocalSave_1", copy);
            DataFiles.WriteText(BrumelLocalSave.setAsideFolderID, "in the way of the folder");
        });
        ExpectError(refusal);
        ExpectError(BrumelLocalSave.setAsideFolderID);
        byte[] refused = File.ReadAllBytes(PathOf(cloudFile));
        SaveWithGold(23);
        Frames(5);

        AssertToldOfTheRefusedCloudCopy(Texts.Format("SaveOwner_Slot", 1));
        Assert.Contains(WhereTheCopyIs("CloudCopyLeft"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(WhereTheCopyIs("CloudCopyRefused"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Equal(refused, File.ReadAllBytes(PathOf(cloudFile)));
        WarningManager.Close();
        BetweenLaunches(() => File.Delete(PathOf(BrumelLocalSave.setAsideFolderID)));
        ExpectError(refusal);
        Frames(5);
        Assert.Contains(WhereTheCopyIs("CloudCopyRefused"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Single(FilesIn(BrumelLocalSave.setAsideFolderID), file => Path.GetFileName(file).StartsWith("LocalSave_1", StringComparison.Ordinal));
        Assert.Equal(23, Gold);
        SaveWithGold(24);
        Frames(5);
        Assert.NotEqual(refused, File.ReadAllBytes(PathOf(cloudFile)));
    }

    /// <summary>
    /// A damaged file that cannot be copied aside, as on a full disk, stays where it was: the save's in its slot's folder,
    /// the player record renamed beside its older copy. The player was sent to the folder of damaged files all the same,
    /// where nothing of it was; and a save that reads but that a manager throws at was rotated away three saves later,
    /// the only copy of it gone. Such a save, renamed out of rotation's reach, was then named as unreadable, which it
    /// is not.
    /// </summary>
    [Theory]
    [InlineData("unreadable", "Saves/Save Slot 1", "Could not read LocalSave_1_", ".vrol")]
    [InlineData("thrown at", "Saves/Save Slot 1", $"Loading {FailingManager.Key} failed", ".vrol.damaged")]
    [InlineData("unreadable", LocalGameServices.Folder, "player record Player.dat is damaged", ".dat.unreadable")]
    public void A_damaged_file_that_cannot_be_kept_aside_is_told_where_it_stayed_and_stays(string damage, string stayedIn, string refusal, string keptAs)
    {
        byte[] content = [];
        RelaunchWithFailingManager(quitFirst: true, () =>
        {
            string damaged = stayedIn == LocalGameServices.Folder ? PathOf(PlayerRecord) : SlotFiles()[^1];
            if (stayedIn == LocalGameServices.Folder)
            {
                DataFiles.WriteText(PlayerRecord, "damaged");
            }
            else if (damage == "unreadable")
            {
                Damage(damaged, "Campaign.ShopData.Gold", "-1");
            }
            else
            {
                Edit(damaged, document => document[FailingManager.Key] = new JObject { [FailingManager.UnreadableKey] = true });
            }

            content = File.ReadAllBytes(damaged);
            DataFiles.WriteText(BrumelLocalSave.setAsideFolderID, "in the way of the folder");
        });
        if (stayedIn == LocalGameServices.Folder)
        {
            Assert.True(WasLogged(refusal), $"Nothing said: {refusal}");
        }
        else
        {
            ExpectError(refusal);
        }

        Assert.True(WarningManager.IsOpen, "The player was not told of the damage.");
        Assert.Contains(DataFiles.PathOf(stayedIn), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(DataFiles.PathOf(BrumelLocalSave.setAsideFolderID), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        WarningManager.Close();
        for (int gold = 23; gold < 27; gold++)
        {
            SaveWithGold(gold);
        }

        ExpectError(BrumelLocalSave.setAsideFolderID);
        string kept = Assert.Single(Directory.GetFiles(PathOf(stayedIn)), file => File.ReadAllBytes(file).AsSpan().SequenceEqual(content));
        Assert.EndsWith(keptAs, kept, StringComparison.Ordinal);

        // Until there is room, each save tries again to copy it aside.
        File.Delete(PathOf(BrumelLocalSave.setAsideFolderID));
    }

    /// <summary>
    /// The cloud's copy stood in for lost files, and a manager threw at it. Where no copy of it could be set aside, the
    /// player was sent to the folder of damaged files all the same, where nothing of it was, and the next save replaced
    /// it in the cloud. It is kept beside the saves, else left in the cloud until a save can keep it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_copy_that_a_manager_throws_at_and_that_cannot_be_set_aside_is_told_where_it_is_and_stays(bool isBesideRefused)
    {
        const string cloudFile = "GameServices/SavedGames/LocalSave_1.dat";
        string beside = "";
        BrumelCloudSave.SetCloudState(true);
        RelaunchWithFailingManager(quitFirst: true, () =>
        {
            JObject slot = Read(SlotFiles()[^1]);
            slot[FailingManager.Key] = new JObject { [FailingManager.UnreadableKey] = true };
            PutInCloud("GlobalSave", Read(GlobalFiles()[^1]));
            PutInCloud("LocalSave_1", slot);
            beside = $"Saves/Save Slot 1/{BrumelLocalSave.LocalFileName(SaveTime.Of(slot), 1)}{BrumelLocalSave.DamagedSuffix}";
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText(BrumelLocalSave.setAsideFolderID, "in the way of the folder");
            if (isBesideRefused)
            {
                Directory.CreateDirectory(PathOf(beside + ".unfinished"));
            }
        });
        ExpectError($"Loading {FailingManager.Key} failed");
        ExpectError(BrumelLocalSave.setAsideFolderID);
        byte[] inCloud = File.ReadAllBytes(PathOf(cloudFile));

        Assert.True(WarningManager.IsOpen, "The player was not told of the damage.");
        string told = WarningManager.Instance.message.Text;
        Assert.DoesNotContain(DataFiles.PathOf(BrumelLocalSave.setAsideFolderID), told, StringComparison.Ordinal);
        Assert.Contains(isBesideRefused ? Texts.Get("SaveKept_Cloud") : DataFiles.PathOf("Saves/Save Slot 1"), told, StringComparison.Ordinal);
        WarningManager.Close();
        Assert.Equal(!isBesideRefused, File.Exists(PathOf(beside)));
        SaveWithGold(23);
        Frames(5);
        if (isBesideRefused)
        {
            ExpectError("Could not write");
            Assert.Equal(inCloud, File.ReadAllBytes(PathOf(cloudFile)));

            // The first save that can write it keeps it.
            Directory.Delete(PathOf(beside + ".unfinished"));
            SaveWithGold(24);
        }

        Host.Logged.RemoveAll(entry => entry.Message.Contains(BrumelLocalSave.setAsideFolderID, StringComparison.Ordinal));
        Assert.True(Read(PathOf(beside)).ContainsKey(FailingManager.Key), "The copy lost the piece that the manager threw at.");
        File.Delete(PathOf(BrumelLocalSave.setAsideFolderID));
    }

    /// <summary>The line of a refused copy's message that says where the copy is now.</summary>
    private static string WhereTheCopyIs(string key) => Texts.Get(key).Split('\n')[2];

    /// <summary>A refused cloud copy was only logged, while the files' older copy went on in place of what it held.</summary>
    private static void AssertToldOfTheRefusedCloudCopy(string owner)
    {
        Assert.True(WarningManager.IsOpen);
        string told = WarningManager.Instance.message.Text;
        Assert.Contains(Texts.Get("CloudCopyRefused").Split(':')[0], told, StringComparison.Ordinal);
        Assert.Contains(owner, told, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cloud_copy_beyond_the_size_bound_is_refused_unread_and_kept_as_it_came()
    {
        const string giant = "GameServices/SavedGames/LocalSave_1.dat";
        long length = SaveJson.LargestFile + 1;
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() => DataFiles.WriteText(giant, new string('A', (int)length)));

        ExpectError("Failed to read save data");
        Assert.Contains(Host.Logged, entry => entry.Message.Contains($"more than the {SaveJson.LargestFile}", StringComparison.Ordinal));
        AssertTheRunOf(22);
        AssertToldOfTheUnreadCloudCopy();
        SaveWithGold(23);
        Assert.Equal(length, new FileInfo(DataFiles.PathOf(giant)).Length);
    }

    /// <summary>A record of the stand-in that holds a null in place of its text once threw out of the frame step, unanswered.</summary>
    [Fact]
    public void A_cloud_record_with_no_text_is_answered_as_unreadable_and_the_local_run_loads()
    {
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() => DataFiles.WriteText("GameServices/SavedGames/LocalSave_1.dat",
            new SimpleEncrypt().Encrypt(new JObject { ["Description"] = "", ["Text"] = null }.ToString())));

        ExpectError("Failed to read save data");
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("holds no text", StringComparison.Ordinal));
        AssertTheRunOf(22);
        AssertToldOfTheUnreadCloudCopy();
    }

    /// <summary>
    /// A copy that the services could not read is never saved over in the cloud, launch after launch, and what it holds
    /// may have been played on another device: the player heard nothing of it, and the cloud took none of his saves.
    /// </summary>
    private static void AssertToldOfTheUnreadCloudCopy()
    {
        AssertToldOfTheRefusedCloudCopy(Texts.Format("SaveOwner_Slot", 1));
        Assert.Contains(WhereTheCopyIs("CloudCopyUnread"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(WhereTheCopyIs("CloudCopyRefused"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cloud_copy_played_for_less_than_the_local_one_loses_though_it_is_later()
    {
        BrumelCloudSave.SetCloudState(true);
        BetweenLaunches(() =>
        {
            var slot = Read(SlotFiles()[^1]);
            slot["timestamp"] = "202703141200000000";
            slot["Playtime"] = 0;
            slot.SelectToken("Campaign.ShopData.Gold")!.Replace(5);
            var global = Read(GlobalFiles()[^1]);
            global["timestamp"] = "202703141200000000";
            global["Playtime"] = 0;
            PutInCloud("GlobalSave", global);
            PutInCloud("LocalSave_1", slot);
        });

        AssertTheRunOf(22);
    }

    /// <summary>
    /// A link to nowhere cannot be read even by an administrator, as files of another owner cannot by a player. The
    /// files come back between launches, and the profile they hold must not have been rotated away meanwhile.
    /// </summary>
    [Fact]
    public void Files_that_could_not_be_read_are_not_rotated_away_once_they_can()
    {
        string hidden = PathOf("hidden");
        BetweenLaunches(() =>
        {
            Directory.CreateDirectory(hidden);
            foreach (string file in GlobalFiles().Concat(SlotFiles()))
            {
                File.Move(file, Path.Combine(hidden, Path.GetFileName(file)));
                File.CreateSymbolicLink(file, Path.Combine(hidden, "gone", Path.GetFileName(file)));
            }
        });
        ExpectError("Could not read");
        Assert.True(WarningManager.IsOpen);
        NewRun("archer");
        for (int gold = 1; gold <= 4; gold++)
        {
            Frames();
            SaveWithGold(gold);
        }

        BetweenLaunches(() =>
        {
            foreach (string file in Directory.GetFiles(hidden))
            {
                File.Move(file, PathOf($"Saves/{(Path.GetFileName(file).StartsWith("Local", StringComparison.Ordinal) ? "Save Slot 1/" : "")}{Path.GetFileName(file)}"), overwrite: true);
            }
        });
        for (int gold = 5; gold <= 8; gold++)
        {
            Frames();
            SaveWithGold(gold);
        }

        ExpectError("Could not keep a copy");
        Assert.Equal(8, Gold);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => file.EndsWith(".vrol", StringComparison.Ordinal) && (int?)Read(file).SelectToken("Campaign.ShopData.Gold") == 22);
    }

    /// <summary>
    /// The game services' record names the player to the duel service, which knows him by its id and code alone. One
    /// that was damaged, or that no service could take, was once replaced by a new player without a word, though its
    /// older copy was whole, and his record on the duel service was lost to him for good.
    /// </summary>
    [Theory]
    [InlineData("\"Id\": null")]
    [InlineData("\"Id\": \"\"")]
    [InlineData("\"Id\": \"../../somebody else\"")]
    [InlineData("\"Id\": \"4f2a\", \"AccessCode\": \"a b\\n\"")]
    [InlineData("not a record")]

    // Read as texts: the service took the player for whoever has the id "4471", or turned away the code "1234".
    [InlineData("\"Id\": 4471")]
    [InlineData("\"Id\": \"4f2a\", \"AccessCode\": 1234")]
    public void A_damaged_player_record_gives_way_to_its_older_copy_and_the_player_keeps_his_duel_identity(string fields)
    {
        var identity = DuelIdentity();
        BetweenLaunches(() => DataFiles.WriteText(PlayerRecord, new SimpleEncrypt().Encrypt($"{{ {fields}, \"Unlocked\": [], \"Steps\": {{}} }}")));

        Assert.True(WasLogged("player record Player.dat is damaged"), "The damaged record was not named.");
        Assert.Equal(identity, DuelIdentity());
        Assert.Single(FilesIn(BrumelLocalSave.setAsideFolderID), file => Path.GetFileName(file).StartsWith("Player_", StringComparison.Ordinal));
        Assert.True(WarningManager.IsOpen, "The player was not told that an older copy stood in.");
        Assert.Contains(Texts.Get("SaveOwner_DuelAccount"), WarningManager.Instance.message.Text, StringComparison.Ordinal);

        // The record is whole again, and the next launch has nothing to tell.
        Relaunch();
        Assert.False(WarningManager.IsOpen);
        Assert.Equal(identity, DuelIdentity());
    }

    /// <summary>
    /// A folder in the record's place was passed over as no record, and then turned away every write of it: each launch
    /// went back to the older copy, and lost what the record had gained since.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_record_that_is_gone_gives_way_to_its_older_copy(bool isFolderInItsPlace)
    {
        var identity = DuelIdentity();
        BetweenLaunches(() =>
        {
            File.Delete(PathOf(PlayerRecord));
            if (isFolderInItsPlace)
            {
                Directory.CreateDirectory(Path.Combine(PathOf(PlayerRecord), "inside"));
            }
        });

        Assert.Equal(identity, DuelIdentity());
        Assert.True(File.Exists(PathOf(PlayerRecord)));
        Assert.Equal(isFolderInItsPlace, Directory.Exists(Path.Combine(PathOf(PlayerRecord + ".unreadable"), "inside")));
        Assert.Equal(isFolderInItsPlace, WarningManager.IsOpen);
    }

    /// <summary>Only with no whole copy left is a new player made, and then the player hears that duels know him no more.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_whole_player_record_a_new_one_is_made_and_the_player_is_told(bool isOlderCopyGone)
    {
        var identity = DuelIdentity();
        BetweenLaunches(() =>
        {
            DataFiles.WriteText(PlayerRecord, "damaged");
            if (isOlderCopyGone)
            {
                File.Delete(PathOf(OlderPlayerRecord));
            }
            else
            {
                DataFiles.WriteText(OlderPlayerRecord, "damaged too");
            }
        });

        var made = DuelIdentity();
        Assert.NotEqual(identity.Id, made.Id);
        Assert.Matches("^[0-9a-f]{20}$", made.Id);
        Assert.Equal(isOlderCopyGone ? 1 : 2, FilesIn(BrumelLocalSave.setAsideFolderID).Count(file => Path.GetFileName(file).StartsWith("Player", StringComparison.Ordinal)));
        Assert.True(WarningManager.IsOpen, "The player was not told of his new duel identity.");
        Assert.Contains(Texts.Get("SavePiece_DuelAccount"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A record that lost its code, or whose achievements were left out or hold what the game never writes there,
    /// loaded as whole: with a new code, which the duel service turns away, or with fewer achievements and steps,
    /// while the older copy held them all. The player never heard of it.
    /// </summary>
    [Theory]
    [InlineData("AccessCode", Dropped)]
    [InlineData("AccessCode", "\"\"")]
    [InlineData("Unlocked", Dropped)]
    [InlineData("Unlocked", "null")]
    [InlineData("Unlocked[0]", "7")]
    [InlineData("Steps", Dropped)]
    public void A_player_record_that_lost_what_its_older_copy_holds_gives_way_to_it(string path, string value) => AssertTheOlderRecordStandsIn(() =>
    {
        JObject record = Read(PathOf(PlayerRecord));
        Change(record, path, value);
        DataFiles.WriteText(PlayerRecord, new SimpleEncrypt().Encrypt(record.ToString()));
    });

    /// <summary>
    /// A damaged stretch of ciphertext deciphers to bytes at random, which are hardly ever UTF-8. They were read as
    /// marks of unknown characters, here in the id of an achievement, which was lost without a word.
    /// </summary>
    [Fact]
    public void A_player_record_that_deciphers_to_what_is_not_UTF8_gives_way_to_its_older_copy() => AssertTheOlderRecordStandsIn(() =>
    {
        byte[] text = System.Text.Encoding.UTF8.GetBytes(Read(PathOf(PlayerRecord)).ToString());
        byte[] id = System.Text.Encoding.UTF8.GetBytes(GameSettings.Current.AchievementIds[3]);
        text[text.AsSpan().IndexOf(id)] = 0xFF;
        DataFiles.WriteText(PlayerRecord, Convert.ToBase64String(new SimpleEncrypt().Encrypt(text)));
    });

    /// <summary>With an achievement unlocked, steps towards another and a code, the damage to the record leaves the older copy to stand in.</summary>
    private void AssertTheOlderRecordStandsIn(Action damage)
    {
        var identity = DuelIdentity();
        string achievement = GameSettings.Current.AchievementIds[3];
        ConnectionManager.Services.UnlockAchievement(achievement);
        ConnectionManager.Services.RaiseAchievementSteps(GameSettings.Current.AchievementIds[4], 2);
        Relaunch();
        JObject whole = Read(PathOf(OlderPlayerRecord));
        BetweenLaunches(damage);

        IReadOnlyList<AchievementState>? states = null;
        ConnectionManager.Services.LoadAchievements(answer => states = answer);
        Until(() => states is not null);
        Assert.Equal([achievement], states!.Where(state => state.Completed).Select(state => state.Id));
        Assert.Equal(whole.ToString(), Read(PathOf(PlayerRecord)).ToString());
        Assert.True(WarningManager.IsOpen, "The player was not told that an older copy stood in.");
        Assert.Equal(identity, DuelIdentity());
    }

    private const string PlayerRecord = "GameServices/Player.dat";

    private const string OlderPlayerRecord = "GameServices/Player.older.dat";

    /// <summary>What the duel service knows the player by; asking for the code makes one if there is none.</summary>
    private (string Id, string Code) DuelIdentity()
    {
        string code = "";
        ConnectionManager.Services.RequestAccessCode(answer => code = answer);
        Until(() => code.Length > 0);
        return (ConnectionManager.Services.PlayerId, code);
    }

    /// <summary>As a damage, takes the value out with its key.</summary>
    private const string Dropped = "dropped";

    private static void Damage(string file, string path, string value) => Edit(file, document => Change(document, path, value));

    private static void Change(JObject document, string path, string value)
    {
        JToken place = document.SelectToken(path)!;
        if (value == Dropped)
        {
            place.Parent!.Remove();
        }
        else
        {
            place.Replace(JToken.Parse(value));
        }
    }

    private static void AssertTheRunOf(int gold)
    {
        var knight = PartyData.Instance.GetHeroInPosition(0);
        Assert.Equal((gold, "knight", "0"), (Gold, knight?.ID, knight?.Items[0]?.ID));
    }

    private void PutInCloud(string name, JObject document) => PutInCloud(name, SaveJson.Print(document));

    private void PutInCloud(string name, string text) =>
        DataFiles.WriteText($"GameServices/SavedGames/{name}.dat", new SimpleEncrypt().Encrypt(new JObject { ["Description"] = "", ["Text"] = text }.ToString()));
}
