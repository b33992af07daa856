using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests;

/// <summary>The data folder as something else left it: links, leftovers of kills, a disk that refuses, services that never answer.</summary>
public sealed class FileSafetyTests : SaveTest
{
    public FileSafetyTests()
    {
        TurnCloudOff();
        NewRun("knight");
        SaveWithGold(21);
    }

    [Theory]
    [InlineData("preferences.json.unfinished")]
    [InlineData("preferences.json")]
    [InlineData("GameServices/Player.dat.unfinished")]
    public void A_planted_link_is_not_written_through(string link)
    {
        string victim = PathOf("victim.txt");
        File.WriteAllText(victim, "untouched");
        File.Delete(PathOf(link));
        File.CreateSymbolicLink(PathOf(link), victim);

        Preferences.SetInt("DamageNumbers", 0);
        Preferences.Save();
        ConnectionManager.Services.UnlockAchievement(GameSettings.Current.AchievementIds[3]);

        Assert.Equal("untouched", File.ReadAllText(victim));
        if (link == "preferences.json")
        {
            ExpectError("symbolic link");
        }
    }

    /// <summary>
    /// A file where the saves' folder or a slot's folder belongs turned away every save of it, launch after launch, and
    /// the player heard to make room on the disk: all that he played was lost at each quit.
    /// </summary>
    [Theory]
    [InlineData("Saves")]
    [InlineData("Saves/Save Slot 1")]
    public void A_file_in_the_place_of_a_save_folder_is_kept_aside_and_the_saves_are_written(string folder)
    {
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf(folder), recursive: true);
            File.WriteAllText(PathOf(folder), "in the way");
        });
        SaveWithGold(40);

        Assert.False(WarningManager.IsOpen, "The saves failed.");
        Assert.Equal("in the way", File.ReadAllText(PathOf(folder + ".unreadable")));
        Relaunch();
        Assert.Equal(40, Gold);
    }

    [Fact]
    public void A_save_folder_that_is_a_link_sends_no_save_elsewhere()
    {
        string elsewhere = PathOf("elsewhere");
        BetweenLaunches(() =>
        {
            Directory.Move(PathOf("Saves"), elsewhere);
            Directory.CreateSymbolicLink(PathOf("Saves"), elsewhere);
        });
        string[] before = [.. Directory.GetFiles(elsewhere, "*", SearchOption.AllDirectories).Order()];

        SaveWithGold(30);

        ExpectError("symbolic link");
        Assert.Equal(before, Directory.GetFiles(elsewhere, "*", SearchOption.AllDirectories).Order());
        Assert.True(WarningManager.IsOpen);
        File.Delete(PathOf("Saves"));
    }

    [Fact]
    public void What_kills_left_unfinished_is_gone_after_the_next_start()
    {
        string[] leftovers =
        [
            "Saves/GlobalSave_202603141200000000.vrol.unfinished", "Saves/Save Slot 1/LocalSave_1_202603141200000000.vrol.unfinished",
            "preferences.json.unfinished", "GameServices/Player.dat.unfinished", "GameServices/SavedGames/GlobalSave.dat.unfinished",
        ];

        BetweenLaunches(() => Array.ForEach(leftovers, file => DataFiles.WriteText(file, "half")));

        // The preferences are read before anything else, and so before the leftover was planted.
        Relaunch();

        Assert.All(leftovers, file => Assert.False(File.Exists(PathOf(file)), file));
        Assert.Equal(21, Gold);
    }

    [Fact]
    public void Failing_saves_are_told_once_again_after_a_while_and_no_more_after_one_that_works()
    {
        SaveBlocked(22);
        ExpectError("Could not write");
        Assert.True(WarningManager.IsOpen);
        Assert.Contains(Host.DataFolder, WarningManager.Instance.message.Text, StringComparison.Ordinal);
        WarningManager.Close();

        SaveBlocked(23);
        Assert.False(WarningManager.IsOpen);
        Seconds(150);
        SaveBlocked(24);
        ExpectError("Could not write");
        Assert.True(WarningManager.IsOpen);

        SaveWithGold(25);
        Assert.False(WarningManager.IsOpen);
        Relaunch();
        Assert.Equal(25, Gold);
    }

    /// <summary>
    /// The options and the game services' record are written apart from the saves, and their failures reach the player
    /// as the saves' do: once, however often the write is tried again, and the good file is left as it was.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName, "PreferencesFailed")]
    [InlineData("GameServices/Player.dat", "PlayerRecordFailed")]
    public void A_refused_write_of_the_options_or_the_player_record_is_told_once_and_keeps_the_good_file(string file, string told)
    {
        string achievement = GameSettings.Current.AchievementIds[3];
        Preferences.SetInt("DamageNumbers", 1);
        Preferences.Save();
        byte[] good = File.ReadAllBytes(PathOf(file));
        var obstacle = Directory.CreateDirectory(PathOf(file + ".unfinished"));

        Player.Click("Buttons/Options");
        Player.Click("Numbers");
        ConnectionManager.Services.UnlockAchievement(achievement);
        Seconds(1.5f);

        Assert.True(WarningManager.IsOpen, "The player was not told.");
        Assert.Equal(Texts.Format(told, Host.DataFolder), WarningManager.Instance.message.Text);
        Player.Click(WarningManager.Instance.buttons[0]);
        ConnectionManager.Services.UnlockAchievement(GameSettings.Current.AchievementIds[4]);
        Seconds(5);
        Assert.False(WarningManager.IsOpen, "The same failure was told again.");
        Assert.Equal(good, File.ReadAllBytes(PathOf(file)));
        if (file == Preferences.FileName)
        {
            ExpectError("could not be saved");
        }

        // Once the disk takes the file again, what the player changed is what the next launch finds.
        obstacle.Delete();
        Relaunch();
        IReadOnlyList<AchievementState>? states = null;
        ConnectionManager.Services.LoadAchievements(answer => states = answer);
        Until(() => states is not null);
        Assert.Equal((false, true), (GlobalOptions.DamageNumbers, states!.Single(state => state.Id == achievement).Completed));
    }

    /// <summary>
    /// A manager that throws while the game saves left its piece out of the file, which the next launch refused, or put
    /// its older one beside the others' newer ones. No file is written then: the good ones stay as they are and load,
    /// the player hears of it once, and the next save that every manager gets through is written whole.
    /// </summary>
    [Fact]
    public void A_save_that_a_manager_throws_in_is_not_written_and_the_last_good_one_loads()
    {
        FailingManager manager = RelaunchWithFailingManager(quitFirst: true);
        SaveWithGold(22);
        string[] good = [.. GlobalFiles(), .. SlotFiles()];
        byte[][] contents = [.. good.Select(File.ReadAllBytes)];
        manager.Throws = true;

        SaveWithGold(23);
        Assert.True(WarningManager.IsOpen, "The player was not told.");
        Assert.Equal(Texts.Format("SaveIncomplete", Host.DataFolder), WarningManager.Instance.message.Text);
        WarningManager.Close();
        SaveWithGold(24);
        Assert.False(WarningManager.IsOpen, "The same failure was told twice.");
        ExpectError($"Saving {FailingManager.Key} failed");
        Assert.Equal(good, GlobalFiles().Concat(SlotFiles()));
        Assert.Equal(contents, good.Select(File.ReadAllBytes));

        manager = RelaunchWithFailingManager(quitFirst: false);
        Assert.Equal(22, Gold);
        SaveWithGold(25);
        Relaunch(quitFirst: false);
        Assert.Equal(25, Gold);
    }

    /// <summary>A folder under the temporary names makes both writes fail, as a full disk would.</summary>
    private void SaveBlocked(int gold)
    {
        Frames();
        string timestamp = SaveTime.Now;
        Directory.CreateDirectory(PathOf($"Saves/{BrumelLocalSave.GlobalFileName(timestamp)}.unfinished"));
        Directory.CreateDirectory(PathOf($"Saves/Save Slot 1/{BrumelLocalSave.LocalFileName(timestamp, 1)}.unfinished"));
        SaveWithGold(gold);
    }
}
