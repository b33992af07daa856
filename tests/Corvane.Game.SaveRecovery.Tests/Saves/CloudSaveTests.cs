using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

public sealed class CloudSaveTests : SaveTest
{
    public CloudSaveTests()
    {
        NewRun("knight");
        SaveWithGold(21);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_new_device_gets_the_run_that_was_still_being_committed_at_quit(float delay)
    {
        string id = ConnectionManager.ServerConnection.GetPlayerID();

        BetweenLaunches(LoseLocalFiles, new ServiceSettings { Delay = delay });

        Assert.Equal(21, Gold);
        Assert.Equal(id, ConnectionManager.ServerConnection.GetPlayerID());
        Assert.All(FilesIn("GameServices/SavedGames"), file => Assert.DoesNotContain("timestamp", File.ReadAllText(file)));
    }

    // Just inside each answer's own limit, the ten answers of start-up once held the splash for a minute and a half.
    [Theory]
    [InlineData(ServiceSettings.LongestDelay, false)]
    [InlineData(ConnectionManager.AnswerTimeLimit - 1, true)]
    public void Start_up_goes_on_with_the_local_saves_when_the_services_take_too_long_to_answer(float delay, bool signedIn)
    {
        float started = Time.RealNow;

        BetweenLaunches(() => { }, new ServiceSettings { Delay = delay });

        Assert.InRange(Time.RealNow - started, 0, ConnectionManager.StartUpTimeLimit + 1);
        Assert.Equal(signedIn, ConnectionManager.Connected);
        Assert.Equal(21, Gold);
    }

    [Theory]
    [InlineData(-1, 21)]
    [InlineData(0, 7)]
    [InlineData(1, 7)]
    public void The_later_global_document_decides_the_side_and_a_tie_stays_local(int localLead, int expectedGold)
    {
        Host.Clock.Now = new DateTime(2026, 3, 15, 9, 30, 10, 500);
        SaveWithGold(21);

        BetweenLaunches(() =>
        {
            Edit(GlobalFiles()[^1], global => global["timestamp"] = $"{202603150930105000 + localLead}");
            Edit(SlotFiles()[^1], slot => slot["Campaign"]!["ShopData"]!["Gold"] = 7);
        });

        Assert.Equal(expectedGold, Gold);
    }

    [Fact]
    public void A_cloud_copy_that_was_not_read_is_not_overwritten()
    {
        TurnCloudOff();
        BetweenLaunches(LoseLocalFiles);
        BrumelCloudSave.SetCloudState(true);
        SaveWithGold(1);

        BetweenLaunches(LoseLocalFiles, new ServiceSettings { Fails = true });
        ExpectError("Failed to open save file: InternalError");
        SaveWithGold(2);

        BetweenLaunches(LoseLocalFiles);
        Assert.Equal(21, Gold);
    }

    /// <summary>The player once thought the profile that he had played for longer lost: it was set aside unsaid.</summary>
    [Fact]
    public void A_long_played_cloud_profile_that_loses_to_a_fresh_one_is_set_aside_and_told_of_once()
    {
        Host.Clock.Now = Host.Clock.Now.AddHours(5);
        SaveWithGold(21);
        BetweenLaunches(LoseLocalFiles, new ServiceSettings { SignsIn = false });

        BetweenLaunches(() => { });

        Assert.Contains(FilesIn(BrumelLocalSave.setAsideFolderID), file => (int?)Read(file).SelectToken("Campaign.ShopData.Gold") == 21);
        Assert.True(WarningManager.IsOpen, "The player was not told where the profile that he played for longer went.");
        string owners = $"{Texts.Get("SaveOwner_Account")}\n{Texts.Format("SaveOwner_Slot", 1)}";
        Assert.Equal(Texts.Format("SaveLongerCopyKept", owners, DataFiles.PathOf(BrumelLocalSave.setAsideFolderID)), WarningManager.Instance.message.Text);
        Relaunch();
        Assert.False(WarningManager.IsOpen, "The same copy was told of again.");
    }

    /// <summary>
    /// While the slot's folder refused the saves, here as a link that no save is written through, they reached the cloud
    /// alone, beside the account's document that the files took too. Once the folder was back, its older file was
    /// loaded with that newer account, and the cloud's copy of the very save was set aside unsaid and then saved over.
    /// </summary>
    [Fact]
    public void A_slot_save_that_only_the_cloud_took_loads_once_the_slot_folder_is_back()
    {
        string folder = PathOf("Saves/Save Slot 1");
        BetweenLaunches(() =>
        {
            Directory.Move(folder, folder + " away");
            Directory.CreateSymbolicLink(folder, folder + " away");
        });
        SaveWithGold(40);

        BetweenLaunches(() =>
        {
            Directory.Delete(folder);
            Directory.Move(folder + " away", folder);
        });
        ExpectError("Could not write LocalSave_1_");

        Assert.Equal(40, Gold);
        Assert.False(WarningManager.IsOpen, "A loss was told where there was none.");
        Assert.Empty(FilesIn(BrumelLocalSave.setAsideFolderID));
    }

    [Fact]
    public void A_deleted_slot_does_not_come_back_from_the_cloud()
    {
        Relaunch();
        BrumelSaveManager.ClearSlotData(1);
        Assert.Equal(2, BrumelSaveManager.CurrentSaveSlot);

        Relaunch();
        BrumelSaveManager.SwapSaveSlot(1);

        Assert.NotEqual(21, Gold);
    }

    [Fact]
    public void Signed_out_the_game_runs_on_local_files_under_the_saved_name()
    {
        Host.Logged.Clear();

        BetweenLaunches(() => { }, new ServiceSettings { SignsIn = false });
        SaveWithGold(Gold + 1);

        Assert.Equal((false, 22, "Wanderer"), (ConnectionManager.Connected, Gold, AccountManager.PlayerName));
        Assert.Single(Host.Logged, entry => entry.Message == "Cloud saving is disabled.");
    }

    /// <summary>The losses of a start took the place of its warning that duels are closed, which the player never read.</summary>
    [Fact]
    public void Signed_out_the_player_reads_that_duels_are_closed_and_then_what_was_lost()
    {
        File.WriteAllText(PathOf(Preferences.FileName), "{ \"DamageNumbers\": \"off\" }");
        Host.Relaunch(quitFirst: false);
        GameSettings.Current = new GameSettings { Services = new ServiceSettings { SignsIn = false } };
        Boot();

        Assert.Equal(Texts.Get("DuelWarningDisconnectedGoogle"), WarningManager.Instance.message.Text);
        Player.Click(WarningManager.Instance.buttons[0]);
        Frames(2);
        Assert.True(WarningManager.IsOpen, "The losses were not told after the warning.");
        Assert.Equal(Texts.Format("OptionsRefused", "Damage numbers", DataFiles.PathOf(Preferences.FileName + ".unreadable")), WarningManager.Instance.message.Text);
    }

    [Theory]
    [InlineData(true, LogLevel.Info)]
    [InlineData(false, LogLevel.Warning)]
    public void Only_a_sign_in_that_did_not_succeed_is_logged_as_a_warning(bool signsIn, LogLevel level)
    {
        Host.Logged.Clear();

        BetweenLaunches(() => { }, new ServiceSettings { SignsIn = signsIn });

        Assert.Equal(level, Assert.Single(Host.Logged, entry => entry.Message.StartsWith("Sign-in status: ", StringComparison.Ordinal)).Level);
    }

    [Fact]
    public void A_player_who_chose_no_name_goes_by_the_default_of_their_language_and_a_chosen_one_is_kept()
    {
        BetweenLaunches(() => Preferences.SetString("LanguageSavedPath", "PT"));
        Assert.Equal("Andarilho", AccountManager.PlayerName);

        // The default follows a change of language in the game itself, on the menu's account panel too.
        Texts.Language = "ES";
        Frames();
        Assert.Equal("Caminante", AccountManager.PlayerName);
        Assert.Contains(World.FindAll<UpdatePlayerIconUI>(), panel => panel.playerName.OrNull()?.Text == "Caminante" && panel.IsRunning);

        BetweenLaunches(() => { }, new ServiceSettings { PlayerName = "Wanderer Zé" });
        Assert.Equal("Wanderer Zé", AccountManager.PlayerName);
    }

    [Fact]
    public void Saves_made_while_a_commit_is_under_way_are_committed_once_as_the_latest()
    {
        Seconds(1);
        Host.Logged.Clear();
        var cloud = (ConnectionGoogleSave)ConnectionManager.SaveConnection;

        cloud.Save("LocalSave_2", []);
        for (int version = 1; version <= 3; version++)
        {
            cloud.Save("LocalSave_3", new JObject { ["version"] = version });
        }

        Seconds(1);
        ConnectionManager.Instance.StartRoutine(cloud.FetchData("LocalSave_3"));
        Seconds(1);

        Assert.Single(Host.Logged, entry => entry.Message == "Saving LocalSave_3:");
        Assert.Equal(3, (int)cloud.Load("LocalSave_3")!["version"]!);
    }

    /// <summary>
    /// The older copy of the player record and the services' copies of the saves are written apart from the saves, and
    /// a disk that refuses them is told of once, as for the saves; the file that was there stays until a write works.
    /// </summary>
    [Theory]
    [InlineData("GameServices/Player.older.dat", "PlayerRecordCopyFailed")]
    [InlineData("GameServices/SavedGames/LocalSave_1.dat", "CloudCopyFailed")]
    public void A_refused_write_of_the_player_records_older_copy_or_of_a_cloud_copy_is_told_once_and_keeps_the_good_file(string file, string told)
    {
        // The record moves ahead of its older copy, which the next sign-in then writes.
        ConnectionManager.Services.UnlockAchievement(GameSettings.Current.AchievementIds[3]);
        byte[] good = File.ReadAllBytes(PathOf(file));
        var obstacle = Directory.CreateDirectory(PathOf(file + ".unfinished"));

        Relaunch();
        SaveWithGold(22);
        Seconds(1.5f);

        Assert.True(WarningManager.IsOpen, "The player was not told.");
        Assert.Equal(Texts.Format(told, Host.DataFolder), WarningManager.Instance.message.Text);
        Player.Click(WarningManager.Instance.buttons[0]);
        SaveWithGold(23);
        ConnectionManager.Services.UnlockAchievement(GameSettings.Current.AchievementIds[4]);
        Seconds(5);
        Assert.False(WarningManager.IsOpen, "The same failure was told again.");
        Assert.Equal(good, File.ReadAllBytes(PathOf(file)));
        Host.Logged.RemoveAll(entry => entry.Message.Contains("Failed to save game") || entry.Message.Contains("FAILED Save"));

        // Once the disk takes the file again, the copy catches up with the next write.
        obstacle.Delete();
        SaveWithGold(24);
        ConnectionManager.Services.UnlockAchievement(GameSettings.Current.AchievementIds[5]);
        Seconds(1.5f);
        Assert.NotEqual(good, File.ReadAllBytes(PathOf(file)));
        Assert.False(ConnectionManager.Services.IsFailingToWriteOlderCopy || ConnectionManager.Services.IsFailingToWriteSavedGames);
    }

    /// <summary>
    /// A folder where a cloud copy belongs read as no copy, and then turned away every commit of it with advice to make
    /// room on the disk, at every launch.
    /// </summary>
    [Fact]
    public void A_folder_in_the_place_of_a_cloud_copy_is_set_aside_whole_and_told_of_once_and_the_copy_is_written_again()
    {
        string file = "GameServices/SavedGames/LocalSave_1.dat";
        BetweenLaunches(() =>
        {
            File.Delete(PathOf(file));
            Directory.CreateDirectory(Path.Combine(PathOf(file), "inside"));
        });

        ExpectError("Failed to read save data");
        Assert.True(WarningManager.IsOpen, "The player was not told that the cloud's copy could not be read.");
        Assert.Equal(Texts.Format("CloudCopyUnread", Texts.Format("SaveOwner_Slot", 1)), WarningManager.Instance.message.Text);
        Assert.True(Directory.Exists(PathOf(file + ".unreadable/inside")), "The folder was not kept as it was.");
        Player.Click(WarningManager.Instance.buttons[0]);

        Relaunch();
        SaveWithGold(22);
        Seconds(1.5f);
        Assert.False(WarningManager.IsOpen, "The copy was told of again, or failed to be written.");
        Assert.True(File.Exists(PathOf(file)));
    }

    private void LoseLocalFiles() => Directory.Delete(PathOf("Saves"), recursive: true);
}
