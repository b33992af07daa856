using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

public sealed class SaveFileTests : SaveTest
{
    public SaveFileTests()
    {
        TurnCloudOff();
        NewRun("knight");
    }

    [Fact]
    public void A_save_is_standard_AES_and_plain_JSON_is_accepted_in_its_place()
    {
        SaveWithGold(21);
        using var aes = Aes.Create();
        aes.Key = Convert.FromHexString(GameSettings.Current.CipherKey);
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(File.ReadAllText(SlotFiles()[^1])), Convert.FromHexString(GameSettings.Current.CipherVector));

        BetweenLaunches(() =>
        {
            Array.ForEach(SlotFiles()[..^1], File.Delete);
            File.WriteAllBytes(SlotFiles()[^1], plain);
        });

        Assert.Equal(21, Gold);
        Assert.Equal(BrumelSaveManager.FormatVersion, (int)Read(SlotFiles()[^1])["SaveVersion"]!);
        Assert.Equal(SaveVersion.PrepString(SaveVersion.AppVersion), (string?)Read(GlobalFiles()[^1])["SaveVersion"]!["SaveVersionString"]);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("")]
    [InlineData("\u0001\u00fe%$ noise")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"score\": 3 }")]
    [InlineData("{ \"timestamp\": \"202603141200000000\", \"SaveSlot\": \"first\" }")]
    public void A_damaged_newest_file_gives_way_to_the_one_before_and_is_kept(string damage)
    {
        AccountManager.AddXP(30);
        SaveWithGold(21);

        BetweenLaunches(() =>
        {
            foreach (string file in new[] { GlobalFiles()[^1], SlotFiles()[^1] })
            {
                File.WriteAllText(file, damage == "truncated" ? File.ReadAllText(file)[..200] : damage);
            }
        });

        ExpectError("Could not read");
        Assert.True(WasLogged("Starting from the older save"));
        Assert.Equal((21, 30), (Gold, AccountManager.GetCurrentXP()));
        Assert.Equal(2, FilesIn(BrumelLocalSave.setAsideFolderID).Length);
    }

    [Fact]
    public void The_three_newest_saves_stay_when_the_clock_goes_back_and_beside_a_renamed_copy()
    {
        string renamed = PathOf("Saves/Save Slot 1/LocalSave_1_backup.vrol");
        File.Copy(SlotFiles()[^1], renamed);
        Host.Clock.Now = Host.Clock.Now.AddHours(-1);
        for (int gold = 10; gold <= 14; gold++)
        {
            SaveWithGold(gold);
        }

        Relaunch();

        Assert.Equal(14, Gold);
        Assert.Equal(3, GlobalFiles().Length);
        Assert.Equal(3, SlotFiles().Count(file => file != renamed));
        Assert.True(File.Exists(renamed));
        Assert.InRange(BrumelSaveManager.GetSlotSpecificData("Playtime", -1L), 1, TimeSpan.TicksPerMinute);
    }

    [Fact]
    public void Failed_writes_evict_no_good_copy()
    {
        SaveWithGold(5);
        string[] good = SlotFiles();
        for (int gold = 6; gold <= 9; gold++)
        {
            // A folder under the temporary name makes the write fail, as a full disk would.
            Frames();
            Directory.CreateDirectory(PathOf($"Saves/Save Slot 1/{BrumelLocalSave.LocalFileName(SaveTime.Now, 1)}.unfinished"));
            SaveWithGold(gold);
        }

        ExpectError("Could not write");
        Assert.Equal(good, SlotFiles());
    }

    [Fact]
    public void The_game_plays_on_and_forgets_nothing_while_the_data_folder_cannot_be_written()
    {
        string obstacle = PathOf("obstacle");
        File.WriteAllText(obstacle, "in the way");
        Host.Options = Host.Options with { DataFolder = Path.Combine(obstacle, "data") };
        Relaunch();
        NewRun("archer");
        SaveWithGold(17);

        BrumelSaveManager.SwapSaveSlot(2);
        BrumelSaveManager.SwapSaveSlot(1);

        Assert.Equal(17, Gold);
        Assert.Equal("in the way", File.ReadAllText(obstacle));
        File.Delete(obstacle);
        ExpectError("Could not");
    }

    /// <summary>
    /// A save of the previous release stays in the folder after its migration. Migrated again once the global files
    /// were gone, it was written over the first slot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_slot_outlives_the_loss_of_every_global_file(bool besideAPreviousRelease)
    {
        if (besideAPreviousRelease)
        {
            DataFiles.WriteText("Saves/Save_1_202401011200000000.vrol", new SimpleEncrypt().Encrypt("""{ "timestamp": "202401011200000000" }"""));
        }

        AchievementManager.OnPet!();
        SaveWithGold(21);

        BetweenLaunches(() => Array.ForEach(FilesIn("Saves").Where(file => Path.GetFileName(file).StartsWith(BrumelLocalSave.globalFilePrefix, StringComparison.Ordinal)).ToArray(), File.Delete));

        Assert.Equal((21, 1), (Gold, AchievementManager.GetCompleteCount()));
    }

    /// <summary>
    /// The pieces fit their shapes, and a trigger that cannot read what they hold fails only in the manager. An older
    /// file whose piece the manager can read stands in for the one to blame, and the pieces tried away before it was
    /// found come back; only when every file fails does the manager start empty.
    /// </summary>
    [Theory]
    [InlineData("the newest slot file")]
    [InlineData("every slot file")]
    [InlineData("the newest account file")]
    public void A_manager_that_cannot_read_its_piece_takes_it_from_an_older_file_or_starts_empty_says_so_and_keeps_the_file(string damaged)
    {
        AchievementManager.OnPet!();
        SaveWithGold(21);
        Host.Clock.Now = Host.Clock.Now.AddMinutes(5);
        SaveWithGold(22);

        Host.Relaunch();
        bool isAccount = damaged == "the newest account file";
        bool everyFileIsDamaged = damaged == "every slot file";
        string older = isAccount ? GlobalFiles()[^2] : SlotFiles()[^2];
        foreach (string file in isAccount ? GlobalFiles()[^1..] : everyFileIsDamaged ? SlotFiles() : SlotFiles()[^1..])
        {
            Edit(file, document =>
            {
                if (isAccount)
                {
                    document["AchievementManager"]!["GlobalAchievementFirst"] = new JArray();
                }
                else
                {
                    document["AchievementManager"]!["AchievementData"]![(int)AchievementCodes.ForgottenPrayers]!["Extras"] = new JObject { ["many"] = true };
                }
            });
        }

        GameSettings.Current = new GameSettings();
        Content.DefersTemplates = true;
        Scenes.Load(0);
        Until(() => AchievementManager.Instance.Exists());
        Assert.True(BrumelSaveManager.IsLoading);
        AchievementManager.GetAchievement(AchievementCodes.ForgottenPrayers).AchievementTrigger = new UnreadableTrigger();
        Until(() => Scenes.Current == "Menu");
        Frames(3);

        // What was taken from an older file, or started anew, is told as any other loss.
        Assert.True(WarningManager.IsOpen);
        string message = WarningManager.Instance.message.Text;
        Assert.StartsWith(Texts.Get(everyFileIsDamaged ? "SaveDamaged" : "SaveOlderCopy").Split('\n')[0], message, StringComparison.Ordinal);
        Assert.Equal(everyFileIsDamaged, message.Contains(Texts.Get("SaveDamaged").Split('\n')[0], StringComparison.Ordinal));
        Assert.True(SaveTime.TryParse(Path.GetFileNameWithoutExtension(older).Split('_')[^1], out DateTime olderTime));
        string owner = isAccount ? Texts.Get("SaveOwner_Account") : Texts.Format("SaveOwner_Slot", 1);
        string piece = Texts.Get("SavePiece_AchievementManager");
        Assert.Contains(everyFileIsDamaged ? $"{owner}: {piece}\n" : $"{owner}: {piece} ({olderTime:yyyy-MM-dd HH:mm})", message, StringComparison.Ordinal);
        WarningManager.Close();
        for (int i = 0; i < 4; i++)
        {
            SaveWithGold(Gold + 1);
        }

        ExpectError("Loading AchievementManager failed");
        if (isAccount)
        {
            // The slot's piece was tried away first, and came back once the account's older piece had loaded.
            ExpectError("Loading the rest of AchievementManager failed");
        }

        Assert.Equal(everyFileIsDamaged ? 0 : 1, AchievementManager.GetCompleteCount());
        Assert.True(AchievementManager.Instance.GetGlobalAchievementState((int)AchievementCodes.PetTheDoggo));
        Assert.Equal(26, (int)Read(SlotFiles()[^1])["Campaign"]!["ShopData"]!["Gold"]!);
        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => Read(file).ToString().Contains(isAccount ? "\"GlobalAchievementFirst\": []" : "many"));
    }

    /// <summary>The zones' crowns are kept as a text of JSON, which the shape of the piece took as any text.</summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1]")]
    [InlineData("{ \"Nowhere\": {} }")]
    public void Crowns_that_cannot_be_read_make_the_newest_file_give_way_to_the_one_before(string crowns)
    {
        ZonesManager.Instance.CompleteZoneWithHero(ZoneId.Forest, DifficultyOptions.Normal, ["knight"]);
        SaveWithGold(21);

        BetweenLaunches(() => Edit(SlotFiles()[^1], slot => slot["ZonesManager"]!["crownData"] = crowns));

        ExpectError("Could not read");
        Assert.Equal((1, 21), (ZonesManager.GetZoneCrowns(ZoneId.Forest), Gold));
        Assert.True(WasLogged("Starting from the older save"));
    }

    /// <summary>The crowns' text grows with every hero that wins a zone; past the longest text of a save, every save of the slot was refused.</summary>
    [Fact]
    public void The_crowns_of_every_hero_in_every_zone_outlast_a_restart()
    {
        foreach (ZoneData zone in ZonesManager.Instance.zones)
        {
            ZonesManager.Instance.CompleteZoneWithHero(zone.zoneId, DifficultyOptions.Hard, HeroDataManager.HeroIDOrder);
        }

        SaveWithGold(21);
        BetweenLaunches(() => { });

        Assert.Equal((ZonesManager.GetMaxTotalCrowns(), 21), (ZonesManager.GetTotalCrowns(), Gold));
    }

    [Fact]
    public void Quitting_behind_the_splash_screen_or_after_erasing_writes_nothing()
    {
        Host.Relaunch();
        string[] before = GlobalFiles();
        Scenes.Load(0);
        Frames(8);
        Assert.True(BrumelSaveManager.IsLoading);
        Host.Relaunch();
        Assert.Equal(before, GlobalFiles());

        Boot();
        BrumelSaveManager.Instance.DebugRemoveAllSaves();
        Host.Relaunch();
        Assert.Empty(GlobalFiles());
    }

    [Fact]
    public void A_save_of_the_previous_release_is_migrated_once_and_its_achievements_count_towards_the_level()
    {
        var legacy = JObject.Parse("""
            { "timestamp": "202401011200000000", "SkinManager": { "XmasCurrency": 6 },
              "achievements": { "AchievementProgress": { "achievement_1": 15, "achievement_33": 1, "achievement_50": 4, "achievement_200": 1 },
                                "savedKaijuCombinations": ["01", "99"] } }
            """);
        int skins = SkinManager.GetTotalUnlockedSkins();
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText("Saves/Save_1_old.vrol", new SimpleEncrypt().Encrypt(legacy.ToString()));
        });
        Relaunch();

        // 15 fights, 6 coins and two achievements make 7175, which is 1675 beyond level 11.
        Assert.Equal((12 + skins, 675), (AccountManager.GetLevel(), AccountManager.GetCurrentXP()));
        Assert.Equal(["WinNode01", "Hammer"], AchievementManager.GetAllAchievements().Where(each => each.Completed).Select(each => each.Name));
        Assert.True(AchievementManager.Instance.GetGlobalAchievementState((int)AchievementCodes.Hammer));
        Assert.Equal(4, AchievementManager.GetAchievement(AchievementCodes.FeedTheMaw).Progress);
        Assert.Equal(["01"], AchievementManager.GetAchievement(AchievementCodes.FatherOfKaiju).Extras["kaijuList"]!.Values<string>());
        Assert.True(JToken.DeepEquals(legacy, JObject.Parse(File.ReadAllText(Assert.Single(FilesIn("LegacySaves"))))));
    }

    /// <summary>
    /// The previous release's file is read from outside like any other. Absurd counts in it once made a level beyond
    /// any the account may hold, and a piece that no save may hold was taken as it stood, so that every save written
    /// after the migration was refused at the next launch.
    /// </summary>
    [Theory]
    [InlineData("\"achievements\": { \"AchievementProgress\": { \"achievement_1\": 2000000 } }")]
    [InlineData("\"achievements\": { \"AchievementProgress\": { \"achievement_1\": 2147483647 } }")]
    [InlineData("\"achievements\": { \"AchievementProgress\": { \"achievement_1\": 10000000000 } }")]
    [InlineData("\"SkinManager\": { \"XmasCurrency\": 1000000, \"HalloweenCurrencyLegacy\": 1000000 }")]
    [InlineData("\"SkinManager\": { \"purchasedSkins\": { \"knight\": [-1] } }")]
    public void What_a_save_of_the_previous_release_holds_beyond_bounds_is_refused_and_the_migrated_account_lasts(string piece)
    {
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText("Saves/Save_1_old.vrol", new SimpleEncrypt().Encrypt($"{{ \"timestamp\": \"202401011200000000\", {piece} }}"));
        });
        Relaunch();
        int level = AccountManager.GetLevel();

        Relaunch();
        Assert.Equal(level, AccountManager.GetLevel());
        Assert.Empty(FilesIn(BrumelLocalSave.setAsideFolderID));
    }

    /// <summary>
    /// The deities that the previous release's file lists are read by the achievement's trigger, which took only
    /// numbers: a word among them stopped the migration there, and every achievement after it was lost.
    /// </summary>
    [Fact]
    public void A_deity_of_the_previous_release_that_is_no_number_is_dropped_and_the_achievements_after_it_migrate()
    {
        int last = (int)AchievementCodes.Item155;
        int total = AchievementManager.GetAchievement(AchievementCodes.Item155).ProgressTotal;
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText("Saves/Save_1_old.vrol", new SimpleEncrypt().Encrypt($$"""
                { "timestamp": "202401011200000000",
                  "achievements": { "AchievementProgress": { "achievement_{{last + 1}}": {{total}} }, "savedMythicCombinations": ["many", 2, null, 1e40] } }
                """));
        });

        Assert.True(AchievementManager.GetAchievement(AchievementCodes.Item155).Completed);
        Assert.True(WasLogged("\"many\""));
        Assert.True(AchievementManager.Instance.GetGlobalAchievementState(last));
        Assert.Equal([2], AchievementManager.GetAchievement(AchievementCodes.ForgottenPrayers).Extras[AchievementTriggerMythic.ExtrasKey]!.Values<int>());
        Relaunch();
        Assert.True(AchievementManager.GetAchievement(AchievementCodes.Item155).Completed);
    }

    /// <summary>A save of the previous release that cannot be read is told of as any other, and kept where the message says.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_save_of_the_previous_release_is_told_of_and_kept(bool withOlderCopy)
    {
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText("Saves/Save_1_202401021200000000.vrol", "{ broken");
            if (withOlderCopy)
            {
                DataFiles.WriteText("Saves/Save_1_202401011200000000.vrol", new SimpleEncrypt().Encrypt("""
                    { "timestamp": "202401011200000000", "achievements": { "AchievementProgress": { "achievement_1": 15 } } }
                    """));
            }
        });

        ExpectError("Could not read Save_1_202401021200000000.vrol");
        Assert.True(WarningManager.IsOpen);
        Assert.Contains(BrumelLocalSave.setAsideFolderID, WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Contains(withOlderCopy ? "2024-01-01 12:00" : Texts.Get("SaveLost_EveryCopy"), WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Equal(withOlderCopy, AchievementManager.GetAchievement(AchievementCodes.WinNode01).Completed);
        Assert.Equal("{ broken", File.ReadAllText(Assert.Single(FilesIn(BrumelLocalSave.setAsideFolderID))));
    }

    /// <summary>The previous release kept the difficulty among the preferences, where any number could stand.</summary>
    [Fact]
    public void A_difficulty_of_the_previous_release_that_is_none_is_refused_and_the_migrated_slot_lasts()
    {
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            DataFiles.WriteText("Saves/Save_1_old.vrol", new SimpleEncrypt().Encrypt("""{ "timestamp": "202401011200000000" }"""));
            Preferences.SetInt("Difficulty", 99);
            Preferences.Save();
        });
        Assert.Equal(DifficultyOptions.Normal, DifficultyManager.GetDifficultyEnum());

        Relaunch();
        Assert.Empty(FilesIn(BrumelLocalSave.setAsideFolderID));
    }

    /// <summary>Throws at extras that it does not know, as a trigger with a fault would.</summary>
    private sealed class UnreadableTrigger : AchievementTriggerBase
    {
        public override void Load()
        {
            if (achievementData.Extras.ContainsKey("many") || BrumelSaveManager.GetGlobalData("AchievementManager")["GlobalAchievementFirst"] is JArray { Count: 0 })
            {
                throw new FormatException("These extras cannot be read.");
            }
        }

        protected override void Listen()
        {
        }
    }
}
