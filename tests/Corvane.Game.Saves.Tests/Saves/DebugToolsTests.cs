/*
 * Drives the cheats and trial components through the running game, by clicks on the menu or by
 * direct calls on spawned components. Cheats that wipe or restore saves go through the shared
 * warning window, whose first button backs out and whose second carries on. Effects are read from
 * the game's managers, from the save folder on disk and from the log. The debug switch is static,
 * so it is put back after each test.
 */
namespace Corvane.Game.Tests;

/// <summary>The developers' cheats, and the screen that only the debug switch puts on the menu.</summary>
public sealed class DebugToolsTests : GameTest
{
    private static Cheat Cheats => World.Find<Cheat>(includeInactive: true)!;

    private static string SavesFolder => BrumelLocalSave.GetMainDirectory();

    /// <summary>
    /// Lists relative paths in sorted order, so that two folders in different places compare equal
    /// when they hold the same file names. Contents are not compared.
    /// </summary>
    private static string SaveFiles(string folder) =>
        string.Join('\n', Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).Order());

    /// <summary>
    /// The switch outlives the test's world; left on, it would put the debug button on the menu of
    /// a later test.
    /// </summary>
    public override void Dispose()
    {
        Cheat.IsAllowed = false;
        base.Dispose();
    }

    [Fact]
    public void Only_the_debug_switch_puts_the_button_on_the_menu_and_its_cheats_give_gold_and_open_everything()
    {
        Assert.False(Player.Find("Screen").Child("Debug")!.IsActive);
        Cheat.IsAllowed = true;
        // The menu is entered anew because the switch was off when it was first built.
        Enter(SceneNames.Menu);
        var button = Player.Find("Screen/Debug");
        // Compares the new button's bounds with those of the other buttons a player can reach, so
        // it may not cover one of them.
        Assert.DoesNotContain(World.FindAll<Button>().Where(other => other.SceneObject != button && Player.CanReach(other)), other => other.Rect.WorldBounds.Overlaps(button.Rect.WorldBounds));
        Player.Click(button);
        Frames(2);

        var gold = ShopData.Instance.Gold;
        Player.Click("Debug/Panel/Buttons/Gold");
        Player.Click("Debug/Panel/Buttons/UnlockAll");
        Assert.Equal(gold + 99999, ShopData.Instance.Gold);
        Assert.All(AchievementManager.GetAllAchievements(), record => Assert.True(record.Completed));
        Assert.All(ZonesManager.Instance.ZonesData, zone => Assert.Equal(ZoneStates.Beaten, zone.Status));
        // No save is asked for here, so the cheat itself or the relaunch has to have stored the
        // beaten zones.
        Relaunch();
        Assert.All(ZonesManager.Instance.ZonesData, zone => Assert.Equal(ZoneStates.Beaten, zone.Status));
    }

    [Fact]
    public void The_test_builds_unlock_button_completes_every_achievement_and_touches_no_zone()
    {
        // ToList takes the statuses now; a lazy query would run after the unlock and compare the
        // zones with themselves.
        var zones = ZonesManager.Instance.ZonesData.Select(zone => zone.Status).ToList();
        // Guards the test's premise: with all achievements already complete, the unlock would
        // prove nothing.
        Assert.Contains(AchievementManager.GetAllAchievements(), record => !record.Completed);

        Spawn<UnlockAllHelper>("components: [!UnlockAllHelper {}]").UnlockAll();

        Assert.All(AchievementManager.GetAllAchievements(), record => Assert.True(record.Completed));
        Assert.Equal(zones, ZonesManager.Instance.ZonesData.Select(zone => zone.Status));
    }

    [Fact]
    public void Wiping_the_saves_asks_first_and_keeps_a_whole_copy_beside_them()
    {
        NewRun("knight");
        BrumelSaveManager.Instance.SaveAll();
        var before = SaveFiles(SavesFolder);
        Assert.NotEmpty(before);

        Cheats.LockAll();
        Assert.True(WarningManager.IsOpen);
        Assert.Contains("SavesKeptAside", WarningManager.Instance.message.Text, StringComparison.Ordinal);
        // Backing out must leave the same files and not ask the game to quit.
        Player.Click(WarningManager.Instance.buttons[0]);
        Assert.Equal((before, false), (SaveFiles(SavesFolder), GameLoop.IsQuitRequested));

        Cheats.LockAll();
        Player.Click(WarningManager.Instance.buttons[1]);
        Assert.False(Directory.Exists(SavesFolder));
        Assert.True(GameLoop.IsQuitRequested);
        // Single also fails if the backed-out attempt had left a copy of its own.
        var kept = Directory.GetDirectories(DataFiles.PathOf(BrumelLocalSave.keptAsideFolderID)).Single();
        Assert.Equal(before, SaveFiles(kept));
    }

    [Fact]
    public void Going_back_to_the_old_saves_asks_first_and_the_scene_jump_needs_no_curtain()
    {
        Cheats.SaveRestore();
        Assert.Equal(Texts.Get(Cheat.SaveRestoreMessageKey), WarningManager.Instance.message.Text);
        Player.Click(WarningManager.Instance.buttons[0]);
        Assert.False(GameLoop.IsQuitRequested);

        var jump = World.Create("Jump").Add<GoToMenuButton>();
        Assert.Equal(2, jump.sceneToGo);
        // No scene has this number, so the jump logs an error naming it and the menu stays
        // current.
        jump.sceneToGo = 99;
        jump.GoToMenu();
        Frames(1);
        ExpectError("\"#99\"");
        Assert.Equal("Menu", Scenes.Current);

        jump.sceneToGo = 2;
        jump.GoToMenu();
        Frames(1);
        Assert.Equal(("Zones Web", false), (Scenes.Current, LevelLoader.Instance.isTransitioning));
    }

    [Fact]
    public void The_test_splash_asks_for_the_test_shop_on_its_fifth_frame()
    {
        World.Create("Splash").Add<DebugSpash>();
        // Four frames pass without an error, so the one naming the test shop must come from the
        // fifth.
        Frames(4);
        Assert.DoesNotContain(Host.Logged, entry => entry.Level == LogLevel.Error);
        Frames(1);
        ExpectError("\"Shop Test\"");
    }

    [Fact]
    public void The_notation_trial_adds_its_own_numbers_and_colours_the_current_level()
    {
        var unit = World.Create("Unit");
        var attributes = unit.Add<AttributeController>();
        var trial = unit.Add<RegexTest>();
        trial.attController = attributes;
        Frames(2);

        var heal = ColorManager.GetKeyHex("heal");
        var worked = trial.Worked(RegexTest.Sample);
        Assert.Equal(3, worked.Count);
        // The sample's second notation works out to 2.5, 3 and 3.5 for the three levels. Only the
        // current level's number and the percent sign take the heal colour, and the stat's icon
        // follows.
        Assert.Equal($"<color={heal}>2.5</color>/3/3.5<color={heal}>%</color>{TooltipManager.GetStatIcon("heal")}", worked[1]);
        Assert.StartsWith($"<color=", worked[0], StringComparison.Ordinal);
    }
}
