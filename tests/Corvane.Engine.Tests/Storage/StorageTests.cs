/*
 * Checks what is left in the data folder after failed writes, crashes, unreadable files and a
 * second game. The tests put files or directories in place through DataFiles, relaunch the game
 * with Host, and then look at Preferences, the log or the files themselves. A relaunch with
 * quitFirst false plays a crash, so what it finds had been saved before; a plain one quits the
 * running game first. Options are set before the relaunch that is to use them.
 */
namespace Corvane.Engine.Tests;

public sealed class StorageTests : HeadlessTest
{
    [Fact]
    public void A_failed_write_leaves_the_old_file_and_a_half_written_one_is_never_listed()
    {
        DataFiles.WriteText("Saves/b", "old");
        DataFiles.WriteText("Saves/a", "first");
        DataFiles.WriteText("Saves/a", "second");
        // A directory under the unfinished file's name gets in the way of the write to b, which
        // has to fail before the old text is touched.
        Directory.CreateDirectory(DataFiles.PathOf("Saves/b.unfinished"));
        File.WriteAllText(DataFiles.PathOf("Saves/c.unfinished"), "cut o");

        Assert.ThrowsAny<IOException>(() => DataFiles.WriteText("Saves/b", "new"));

        Assert.Equal(["second", "old"], DataFiles.List("Saves").Select(DataFiles.ReadText));
    }

    /// <summary>
    /// One path climbs out directly, one goes down a folder and then up two, and one starts from
    /// the root.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Saves/../../outside")]
    [InlineData("/outside")]
    public void A_path_cannot_leave_the_data_folder(string path) => Assert.Throws<IOException>(() => DataFiles.PathOf(path));

    [Fact]
    public void Preferences_survive_a_crash_soon_after_a_change_and_a_quit_right_after_one()
    {
        // A float could not hold this number exactly, so it comes back whole only if it is kept as
        // an integer.
        Preferences.SetInt("count", int.MaxValue);
        Preferences.SetFloat("volume", 0.2f);
        Frames();
        Preferences.SetString("language", "PT");
        // Long enough for the change to be saved without a quit; the deletion further down gets no
        // such time and depends on the quit.
        Seconds(1.1f);
        Host.Relaunch(quitFirst: false);
        Assert.Equal((int.MaxValue, 0.2f, "PT"), (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetString("language")));
        Assert.Equal(7, Preferences.GetInt("language", 7));

        Preferences.DeleteKey("count");
        Host.Relaunch();
        Assert.False(Preferences.HasKey("count"));
    }

    /// <summary>
    /// Among these are an object cut off inside a key, a list where an object is expected, and
    /// sound JSON made larger than LargestFile by its long text. Where "a" can be read before the
    /// trouble, it must still not be taken over.
    /// </summary>
    public static TheoryData<string> UnreadablePreferences => new()
    {
        "",
        """{ "a": 1, "b""",
        "[1]",
        $$"""{ "a": 1, "b": "{{new string('x', (int)Preferences.LargestFile)}}" }""",
    };

    [Theory]
    [MemberData(nameof(UnreadablePreferences))]
    public void Unreadable_preferences_are_set_aside_and_the_game_starts(string text)
    {
        DataFiles.WriteText(Preferences.FileName, text);
        Host.Options = Host.Options with { KeepsLogFile = true };
        Host.Relaunch();

        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(text, DataFiles.ReadText(Preferences.FileName + ".unreadable"));

        // The player's log file says why the options went back to their defaults.
        GameLoop.CloseLogFile();
        Assert.Contains("preferences could not be read", DataFiles.ReadText(LogFile.FileName));
    }

    /// <summary>
    /// The game writes numbers and texts only; any other value was set aside with every preference beside it, and so,
    /// later, was a list nested deeper than the reader went by itself. It costs only itself, and is named, with the
    /// file kept aside as it was.
    /// </summary>
    [Fact]
    public void A_preference_that_is_neither_a_number_nor_a_text_costs_only_itself()
    {
        string deep = new string('[', 1000) + new string(']', 1000);
        string text = $$"""{ "a": 1, "b": null, "c": true, "d": [1], "e": { "f": 2 }, "h": {{deep}}, "g": "text" }""";
        DataFiles.WriteText(Preferences.FileName, text);
        Host.Relaunch();

        Assert.Equal((1, "text", 7, 7), (Preferences.GetInt("a"), Preferences.GetString("g"), Preferences.GetInt("b", 7), Preferences.GetInt("f", 7)));
        Assert.False(Preferences.HasKey("b") || Preferences.HasKey("e"));
        // The names come in the order of the file. "g" stands after the deep list and is still
        // read, while "f" inside "e" does not become a preference of its own.
        Assert.Equal(["b", "c", "d", "e", "h"], Preferences.Refused);
        Assert.Equal((Preferences.FileName + ".unreadable", text), (Preferences.SetAsideFile, DataFiles.ReadText(Preferences.FileName + ".unreadable")));
    }

    [Fact]
    public void Preferences_that_cannot_be_written_are_reported_and_saved_once_they_can()
    {
        var obstacle = Directory.CreateDirectory(DataFiles.PathOf(Preferences.FileName));
        Preferences.SetInt("a", 1);
        // A save takes at most 1.1 s elsewhere in these tests, so 3 s leave time for more than one
        // try, yet only one error may be reported.
        Seconds(3);
        Assert.Single(Host.Errors);
        ExpectError("could not be saved");

        obstacle.Delete();
        // No preference is set again, so the failed change must have stayed due; the relaunch
        // without a quit shows that time alone saved it.
        Seconds(1.1f);
        Host.Relaunch(quitFirst: false);
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void The_log_file_keeps_this_run_and_the_one_before()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so each LogFile stands for one run. Opening the
            // third moves the second aside, and the first is gone.
            using var file = new LogFile();
            Log.Info(run);
        }

        Assert.EndsWith("third", DataFiles.ReadText(LogFile.FileName).Trim());
        Assert.EndsWith("second", DataFiles.ReadText(LogFile.PreviousFileName).Trim());
    }

    [Fact]
    public void A_data_folder_in_use_turns_a_second_game_away_before_it_touches_the_log()
    {
        string inUse = DataFiles.PathOf(DataFiles.InUseFile);
        // Sharing nothing, this open throws while another handle holds the file, and otherwise
        // holds it until disposed.
        FileStream TakeAsAnotherGameWould() => new(inUse, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        Host.Options = Host.Options with { HoldsDataFolder = true, KeepsLogFile = true };
        Host.Relaunch();
        // The second relaunch shows that a game lets go of the folder when it quits and can take
        // it again.
        Host.Relaunch();
        Assert.Throws<IOException>(TakeAsAnotherGameWould);

        // A game that does not hold the folder lets go of it; then another takes it first.
        Host.Options = Host.Options with { HoldsDataFolder = false };
        Host.Relaunch();
        Log.Info("the first game");
        using (TakeAsAnotherGameWould())
        {
            Host.Options = Host.Options with { HoldsDataFolder = true };
            var refused = Assert.Throws<DataFolderInUseException>(() => Host.Relaunch(quitFirst: false));
            Assert.Contains("Another copy of the game is using the data folder", refused.Message);
        }

        GameLoop.CloseLogFile();
        // Had the refused launch opened a log, this text would have moved to the previous file.
        Assert.Contains("the first game", DataFiles.ReadText(LogFile.FileName));
        Host.Relaunch();
        Assert.Throws<IOException>(TakeAsAnotherGameWould);
    }
}
