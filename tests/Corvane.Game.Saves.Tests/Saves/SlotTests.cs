using System.Diagnostics;

namespace Corvane.Game.Tests;

public sealed class SlotTests : SaveTest
{
    private static string Party => string.Join(' ', PartyData.Instance.HeroesRework.Existing().Select(hero => hero.ID).Except(["king"]));

    [Fact]
    public void Slots_and_modes_keep_their_own_runs_and_the_duel_is_shared()
    {
        NewRun("knight");
        SaveWithGold(21);
        Relaunch();
        SaveWithGold(22);
        int reloads = 0;
        BrumelSaveManager.OnSlotLoad += () => reloads++;

        (int Slot, string Mode, string Hero, int Gold)[] others =
            [(1, GameModeKeys.Tutorial, "archer", 31), (1, GameModeKeys.Duel, "imp", 41), (2, GameModeKeys.Campaign, "bard", 51)];
        foreach (var (slot, mode, hero, gold) in others)
        {
            Open(slot, mode);
            Assert.Equal("", Party);
            Assert.InRange(Gold, 0, 10);
            NewRun(hero);
            SaveWithGold(gold);
        }

        Assert.Equal(4, reloads);
        Open(1, GameModeKeys.Campaign);
        Assert.Equal(("knight", 22), (Party, Gold));

        Open(3, GameModeKeys.Duel);
        Relaunch();
        Assert.Equal((3, GameModeKeys.Campaign, ""), (BrumelSaveManager.CurrentSaveSlot, BrumelSaveManager.CurrentGameMode, Party));
        foreach (var (slot, mode, hero, gold) in others)
        {
            Open(mode == GameModeKeys.Duel ? 3 : slot, mode);
            Assert.Equal((hero, gold), (Party, Gold));
        }
    }

    [Fact]
    public void A_cleared_slot_is_empty_at_once_and_the_account_stays()
    {
        NewRun("knight");
        AchievementManager.OnPet!();
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();

        BrumelSaveManager.ClearSlotData(1);
        Assert.Empty(SlotFiles(1));
        Assert.Null(SaveSnippetManager.Instance.GetSaveSnippet(0));
        BrumelSaveManager.SwapSaveSlot(1);

        Assert.Equal(("", 0, 25), (Party, AchievementManager.GetCompleteCount(), AccountManager.GetCurrentXP()));
    }

    /// <summary>
    /// A slot whose files the disk would not give up showed as deleted and read as empty, while the files stayed, and
    /// the next launch brought it back; only the log said why. It shows as it is until a delete works.
    /// </summary>
    [Fact]
    public void A_slot_that_cannot_be_deleted_stays_as_it_is_and_the_player_is_told_once()
    {
        NewRun("knight");
        SaveWithGold(21);
        BrumelSaveManager.SwapSaveSlot(2);

        // Nothing is deleted through a link.
        string slotFolder = PathOf("Saves/Save Slot 1");
        string elsewhere = PathOf("elsewhere");
        Directory.Move(slotFolder, elsewhere);
        Directory.CreateSymbolicLink(slotFolder, elsewhere);
        Enter("Menu");
        Player.Click("Buttons/Saves");
        var card = SaveScreen.Instance.SaveSlots[0];
        string played = card.playTimeTxt.Text;

        Player.Click("Delete1");
        Player.ClickText("Confirm");

        ExpectError("Could not delete");
        Assert.True(WarningManager.IsOpen, "The player was not told that the slot is still there.");
        Assert.StartsWith(Texts.Get("SlotDeleteFailed").Split('{')[0], WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Equal(played, card.playTimeTxt.Text);
        WarningManager.Close();
        Player.Click("Delete1");
        Player.ClickText("Confirm");
        ExpectError("Could not delete");
        Assert.False(WarningManager.IsOpen, "The same failure was told twice.");

        Directory.Delete(slotFolder);
        Directory.Move(elsewhere, slotFolder);
        Player.Click(card.selectSaveButton);
        Assert.Equal((1, "knight", 21), (BrumelSaveManager.CurrentSaveSlot, Party, Gold));

        Player.Click("Delete1");
        Player.ClickText("Confirm");
        Assert.Equal(("-", 0), (card.playTimeTxt.Text, SlotFiles(1).Length));
    }

    /// <summary>
    /// A slot's files that could not be deleted were met newest first, so that a delete which stopped at an older one
    /// had already taken the newest: the card still showed it, and choosing the slot loaded an older copy without a
    /// word. On Linux only root can mark one file so that it cannot be deleted, and only where the file system allows it:
    /// elsewhere the cases of a stuck file are left out and the plain delete still runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(StuckFiles))]
    public void A_slot_deleted_in_part_loads_the_save_that_its_card_shows(int? stuck)
    {
        NewRun("knight");
        SaveWithGold(21);
        SaveWithGold(22);
        ShopData.Instance.ChangeGold(1, playSound: false);
        BrumelSaveManager.SwapSaveSlot(2);
        Enter("Menu");
        Player.Click("Buttons/Saves");
        var card = SaveScreen.Instance.SaveSlots[0];
        string played = card.playTimeTxt.Text;
        string[] files = SlotFiles(1);
        Assert.Equal(3, files.Length);

        using (stuck is { } index ? new Undeletable(files[index]) : null)
        {
            Player.Click("Delete1");
            Player.ClickText("Confirm");
        }

        if (stuck is null)
        {
            Assert.Equal(("-", 0), (card.playTimeTxt.Text, SlotFiles(1).Length));
            return;
        }

        ExpectError("Could not delete");
        WarningManager.Close();
        Assert.Equal(played, card.playTimeTxt.Text);
        Player.Click(card.selectSaveButton);
        Assert.Equal((1, 23), (BrumelSaveManager.CurrentSaveSlot, Gold));
        Relaunch(quitFirst: false);
        Assert.Equal(23, Gold);
    }

    /// <summary>None, for a delete that works; then the oldest of three and the one in the middle, where the disk can refuse one.</summary>
    public static TheoryData<int?> StuckFiles => Undeletable.IsPossible ? new() { null, 0, 1 } : new() { null };

    [Fact]
    public void The_cards_show_each_slot_with_its_total_hours_and_a_click_swaps_to_it()
    {
        AchievementManager.Instance.UnlockAll();
        BrumelSaveManager.Instance.SaveAll();
        BrumelSaveManager.SlotData["Playtime"] = new TimeSpan(25, 3, 4).Ticks;
        BrumelSaveManager.Instance.SaveAll();
        Enter("Menu");
        Player.Click("Buttons/Saves");
        var screen = SaveScreen.Instance;
        var (first, second) = (screen.SaveSlots[0], screen.SaveSlots[1]);

        Assert.Equal(("25:03:04", "97", true), (first.playTimeTxt.Text, first.challengesTxt.Text, first.crownArt.SceneObject.IsActive));
        Assert.Equal(("-", "Empty", false), (second.playTimeTxt.Text, second.dateTxt.Text, second.crownArt.SceneObject.IsActive));

        Player.Click(second.selectSaveButton);

        Assert.Equal(2, BrumelSaveManager.CurrentSaveSlot);
        Assert.Equal(Colour.White, second.BGSlot.Colour);
        Assert.NotEqual(Colour.White, first.BGSlot.Colour);
    }

    [Theory]
    [InlineData("EN", "3 Sep 2026, 08:05")]
    [InlineData("DE", "3. Sept. 2026, 08:05")]
    [InlineData("ES", "3 sept. 2026, 08:05")]
    [InlineData("JP", "2026年9月3日 08:05")]
    [InlineData("KR", "2026년 9월 3일 08:05")]
    public void A_cards_date_names_the_month_in_the_language_shown(string language, string date)
    {
        Host.Clock.Now = new DateTime(2026, 9, 3, 8, 5, 0);
        BrumelSaveManager.Instance.SaveAll();
        Enter("Menu");
        Player.Click("Buttons/Saves");
        Texts.Language = language;
        Frames(2);

        Assert.Equal(date, SaveScreen.Instance.SaveSlots[0].dateTxt.Text);
    }

    [Fact]
    public void The_mark_on_the_card_in_use_keeps_clear_of_the_title()
    {
        Enter("Menu");
        Player.Click("Buttons/Saves");
        var screen = SaveScreen.Instance;
        var heading = screen.SceneObject.Child("Window/Panel/Title")!.Require<Label>();
        var box = heading.Rect.WorldBounds;

        // The heading's box runs across the window; only its words need the room.
        var half = new Vector2(heading.PreferredSize.X * box.Width / heading.Rect.Size.X / 2, box.Height / 2);
        var title = new Box(box.Centre - half, box.Centre + half);

        foreach (var slot in screen.SaveSlots)
        {
            Player.Click(slot.selectSaveButton);
            Seconds(1);
            var mark = slot.inUseMark!.Child("Ribbon")!.Rect.WorldBounds;
            Assert.False(mark.Overlaps(title), $"The mark of {slot.selectSaveButton.SceneObject.Name}, at {mark}, lies over the title at {title}.");
        }
    }

    /// <summary>The files were written by the first version that could save. Never replace them; add newer ones beside them.</summary>
    [Fact]
    public void A_save_of_the_first_version_still_loads()
    {
        LaunchOn("FirstVersion", slot: 2);

        Assert.Equal((2, "knight archer cleric", 21), (BrumelSaveManager.CurrentSaveSlot, Party, Gold));
        Assert.Equal(2, PartyData.Instance.HeroesRework[2]!.level);
        Assert.Equal((3, 75, 1), (AccountManager.GetLevel(), AccountManager.GetCurrentXP(), FunStuffProgression.GetCounter(FunStuffCounterTypes.NormalRuns)));
        Assert.True(AchievementManager.GetAchievement(AchievementCodes.Boss1).Completed);
        Assert.Equal(1, ZonesManager.GetCompleteCount());
    }

    [Fact]
    public void Saved_items_come_back_as_the_same_items_from_all_over_the_catalogue()
    {
        LaunchOn("WithItems", slot: 1);

        Assert.Equal("GlassShiv+0 Hatchet+2 SpareSword+0", Names(PartyData.Instance.HeroesRework[0]!.Items));
        Assert.Equal("BlackHood+0 Broadsword+0 FireChilli+0 JugglersBag+0 LootBox+0 RoundTable+0 TameComet+0 TinMedal+0", Names(BagData.Instance.BagItems));

        static string Names(IEnumerable<ItemData?> items) => string.Join(' ', items.Existing().Select(item => $"{item.Name}+{item.Refine}").Order());
    }

    /// <summary>Each item was added to the first free slot as the save was read, so that a gap left before the last item moved to the end.</summary>
    [Fact]
    public void A_heros_items_come_back_in_the_slots_that_they_were_saved_in()
    {
        NewRun();
        var hero = Recruit("knight", level: 2);
        hero.SetItemInIndex(World.Spawn(ItemManager.Instance.GetItemByID("0")!), 0);
        hero.SetItemInIndex(World.Spawn(ItemManager.Instance.GetItemByID("1")!), 2);
        BrumelSaveManager.Instance.SaveAll();

        Relaunch();

        var loaded = PartyData.Instance.HeroesRework.Single(each => each.OrNull()?.ID == "knight")!;
        Assert.Equal(["0", null, "1"], loaded.Items.Select(item => item.OrNull()?.ID));
    }

    private static void Open(int slot, string mode)
    {
        BrumelSaveManager.SwapSaveSlot(slot);
        BrumelSaveManager.SwapGameMode(mode);
    }

    private void LaunchOn(string fixture, int slot)
    {
        TurnCloudOff();
        BetweenLaunches(() =>
        {
            Directory.Delete(PathOf("Saves"), recursive: true);
            foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Saves", "Fixtures", fixture)))
            {
                string name = Path.GetFileName(file);
                DataFiles.WriteText(name.StartsWith("Global", StringComparison.Ordinal) ? $"Saves/{name}" : $"Saves/Save Slot {slot}/{name}", File.ReadAllText(file));
            }
        });
    }

    /// <summary>A file marked so that not even its owner can delete it, until disposed of.</summary>
    private sealed class Undeletable : IDisposable
    {
        private readonly string file;

        public Undeletable(string file)
        {
            this.file = file;
            Assert.True(Attributes("+i", file), $"{file} could not be made undeletable.");
        }

        public static bool IsPossible { get; } = Probe();

        public void Dispose() => Attributes("-i", file);

        private static bool Probe()
        {
            string file = Path.GetTempFileName();
            bool isMarked = Attributes("+i", file);
            Attributes("-i", file);
            File.Delete(file);
            return isMarked;
        }

        private static bool Attributes(string change, string file)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo("chattr", [change, file]) { RedirectStandardError = true })!;
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
