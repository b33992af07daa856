/*
 * Plays runs through the Dreek zone to check the contest between its red and blue gods: how fights
 * are scored, which blessings and auras follow, what a save keeps, and what the shop and end
 * screen show. Tests either fight for real, through StartFight, StandAt and KillEnemies, or skip
 * the fighting and hand results to DreekProgressController.ScorePoint, with 1 for red, -1 for blue
 * and 0 for a tie. Where the king stands when an enemy dies decides how the board changes, so he
 * must be moved before the kill. GetDreekBlessDatas lists red's current and previous blessing,
 * then blue's, which is why indexes 0 and 2 are the current pair.
 */
namespace Corvane.Game.Tests.Run;

public sealed class DreekTests : RunTest
{
    /// <summary>
    /// The three spots are places for the king, not for the enemies: red's side has negative x,
    /// blue's positive x, and Middle lies close enough to the centre to belong to neither.
    /// </summary>
    private static readonly Vector2 RedHalf = new(-5f, -2f);
    private static readonly Vector2 BlueHalf = new(5f, -2f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Only usable once a Dreek fight has built its board, so callers wait for
    /// DreekGodScore.Instance to exist before they read it.
    /// </summary>
    private static DreekGodScore Board => DreekGodScore.Instance!;

    [Fact]
    public void Whoever_is_put_back_on_the_map_stands_below_the_arenas_top_wall()
    {
        // The wall is the picture's top 74 of its 720 rows.
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        StartFight();
        Assert.Equal("Combat Dreek", Scenes.Current);

        // A height of 20 is far above the arena, so the clamp has to pull the point down to the
        // highest place it allows. Viewport height runs from 0 at the bottom to 1 at the top,
        // which puts the wall's lower edge at 1 - 74/720, about 0.897.
        var highest = Camera.Main.WorldToViewport(CombatSpawner.ClampToScreenStatic(new Vector2(0, 20)));
        Assert.True(highest.Y < 1 - (74f / 720), $"A unit can stand at {highest.Y:0.000} of the screen's height.");
    }

    [Fact]
    public void An_act_goes_to_the_god_whose_half_saw_more_deaths_and_its_blessings_then_take_sides()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        var controller = DreekProgressController.Instance!;

        // Red 3 to 1, blue 0 to 2, then a fight with all deaths in the middle: a tie.
        Assert.Equal((3, 1), FightWithDeaths((RedHalf, 3), (BlueHalf, 1)));
        Assert.Equal((0, 2), FightWithDeaths((BlueHalf, 2)));
        // One fight each and only two played: the act has no result yet. The pair reads current
        // act first, previous act second.
        Assert.Equal((DreekProgressController.None, DreekProgressController.None), DreekProgressController.ScoreResult);
        // Deaths in the middle do more than score nothing: red's one point is gone after them, and
        // the second such death does not push the board below zero. The fight ends 0 to 0 and
        // counts as a tie.
        Assert.Equal((0, 0), FightWithDeaths((RedHalf, 1), (Middle, 2)));

        // The tie took one off each act score and each tally; the third fight gives the act its result.
        Assert.Equal((0, 0, 0, 0, 1), (DreekProgressController.RedScore, DreekProgressController.BlueScore,
            DreekProgressController.RedScoreAccumulated, DreekProgressController.BlueScoreAccumulated, DreekProgressController.NeitherScoreAccumulated));
        Assert.Equal(DreekProgressController.Neither, DreekProgressController.ScoreResult.Current);
        Assert.False(DreekProgressController.RedScorePerfect || DreekProgressController.BlueScorePerfect || DreekProgressController.NeitherScorePerfect);

        // The act scores stood at 0 to 0 after the tie, so this single win is enough to turn the
        // result from Neither to Red.
        Assert.Equal((4, 0), FightWithDeaths((RedHalf, 4)));
        Assert.Equal(DreekProgressController.Red, DreekProgressController.ScoreResult.Current);
        // Kept for the comparisons after the act changes, when these same two blessings should
        // have moved to the previous slots, 1 and 3.
        var firstAct = DreekProgressController.GetDreekBlessDatas();

        // Red leads: its blessing fights for the party, blue's against it.
        StartFight();
        Assert.Equal([firstAct[0]!.TooltipKey], BlessingsOn(Teams.Player));
        Assert.Equal([firstAct[2]!.TooltipKey], BlessingsOn(Teams.Enemy));
        // The fight is played by hand here because the blessings had to be read while it was
        // running. As in FightWithDeaths, the aura and the board must exist before a death can be
        // counted.
        Until(() => DreekArenaBuffKingAux.Instance is { } && DreekGodScore.Instance.Exists());
        StandAt(RedHalf);
        KillEnemies(1);
        WinAndGoOn();

        // The end of the first act: its result waits for the shop, and each god draws its other blessing.
        MapGlobalInfo.ProgressToLayer(new MapNodeData { Layer = MapGlobalInfo.LayersPerAct, Type = NodeTypes.Combat });
        // The new act has no result of its own, and the first act's Red has moved to the second
        // place of the pair, where it goes on deciding the sides of the first act's blessings.
        Assert.Equal((DreekProgressController.None, DreekProgressController.Red), DreekProgressController.ScoreResult);
        Assert.Equal(DreekProgressController.Red, DreekProgressController.LastWin);
        var secondAct = DreekProgressController.GetDreekBlessDatas();
        Assert.Equal((firstAct[0], firstAct[2]), (secondAct[1], secondAct[3]));
        Assert.NotSame(firstAct[0], secondAct[0]);
        Assert.NotSame(firstAct[2], secondAct[2]);
        // Each god has two blessings listed, one for each act so far. BlessingKey relies on these
        // lists to recognise the blessings of both acts.
        Assert.Equal((controller.redSkills.Count, controller.blueSkills.Count), (2, 2));

        // With five fights scored, the second act has a result from its first fight on: blue takes it.
        Assert.Equal((0, 1), FightWithDeaths((BlueHalf, 1)));
        Assert.Equal((DreekProgressController.Blue, DreekProgressController.Red), DreekProgressController.ScoreResult);
        StartFight();
        // Each act's pair is split by that act's own winner. Red won the first, so its old
        // blessing helps the party and blue's old one the enemy; blue leads the second, so the new
        // pair is split the other way round.
        Assert.Equal([firstAct[0]!.TooltipKey, secondAct[2]!.TooltipKey], BlessingsOn(Teams.Player));
        Assert.Equal([secondAct[0]!.TooltipKey, firstAct[2]!.TooltipKey], BlessingsOn(Teams.Enemy));
    }

    [Fact]
    public void The_kings_half_gives_the_party_its_gods_aura_which_shrinks_for_the_god_ahead()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        StartFight();
        var knight = PartyUnits().First(unit => unit.IsOfTag("knight"));

        StandAt(RedHalf);
        // Aura gives null while the knight has no such buff, and null never equals 3, so the wait
        // also covers the time before the buff arrives. With the board at 0 to 0 the aura has its
        // plain value of 3.
        Until(() => Aura(knight, DreekArenaBuffKingAux.RedBuffId) == 3f);
        Assert.Equal(3f, Aura(knight, DreekArenaBuffKingAux.RedBuffId));

        // Five points ahead, red gives two less and blue would give two more.
        KillEnemies(5);
        // The king has not moved since StandAt, so all five deaths fell to red: 3 - 2 = 1 for the
        // god ahead, and 3 + 2 = 5 for blue, which is checked once he crosses over.
        Until(() => Aura(knight, DreekArenaBuffKingAux.RedBuffId) == 1f);
        Assert.Equal((5, 0), (Board.redScore, Board.blueScore));

        StandAt(Middle);
        Frames(3);
        Assert.False(HasBuff(knight, DreekArenaBuffKingAux.RedBuffId) || HasBuff(knight, DreekArenaBuffKingAux.BlueBuffId));

        StandAt(BlueHalf);
        Until(() => HasBuff(knight, DreekArenaBuffKingAux.BlueBuffId));
        Assert.Equal(5f, Aura(knight, DreekArenaBuffKingAux.BlueBuffId));
    }

    [Fact]
    public void A_slot_or_mode_without_a_contest_starts_clean_while_a_record_short_of_a_key_keeps_that_value()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        // No fight or shop is entered in this test, so the contest is set up by hand before any
        // points are scored. The three results below leave three nodes moved, a red tally of 2 and
        // Red as the act's result.
        DreekProgressController.SetUp();
        DreekProgressController.ScorePoint(1);
        DreekProgressController.ScorePoint(1);
        DreekProgressController.ScorePoint(-1);
        // Saved before the mode is swapped, because the campaign's values are expected back from
        // its record after the tutorial has cleared the live ones.
        BrumelSaveManager.Instance.SaveAll();

        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        Assert.Equal((false, 0, 0, DreekProgressController.None), (DreekProgressController.initialized, DreekProgressController.NodesMoved,
            DreekProgressController.RedScoreAccumulated, DreekProgressController.ScoreResult.Current));

        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);
        Assert.Equal((true, 3, 2, DreekProgressController.Red), (DreekProgressController.initialized, DreekProgressController.NodesMoved,
            DreekProgressController.RedScoreAccumulated, DreekProgressController.ScoreResult.Current));

        var record = BrumelSaveManager.GetGameModeData(DreekProgressController.Instance!.GetKey());
        record.Remove(nameof(DreekProgressController.NodesMoved));
        record[nameof(DreekProgressController.RedScore)] = 7;
        // The record edited above is the one that SlotLoad reads. The missing NodesMoved leaves
        // the live 3 alone, while the stored 7 replaces RedScore, so each key is loaded
        // independently of the others.
        DreekProgressController.Instance.SlotLoad();
        Assert.Equal((3, 7), (DreekProgressController.NodesMoved, DreekProgressController.RedScore));
    }

    [Fact]
    public void Beating_the_twins_loops_round_to_the_forest_and_a_loop_back_into_dreek_carries_the_contest_on()
    {
        NewRun();
        Recruit("knight", level: 3);
        ZonesManager.Instance.UnlockAll();
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        foreach (int fight in (int[])[1, 1, -1])
        {
            DreekProgressController.ScorePoint(fight);
        }

        BeatTheBossAndLoop();
        Assert.Equal((1, ZoneId.Forest), (MapGlobalInfo.currentLoop, MapGlobalInfo.zone));

        // Round the other zones, and out of Koiland into Dreek again: the run's contest goes on into its next act.
        MapGlobalInfo.zone = ZoneId.Koiland;
        // Koiland is set as the zone without being played, since only the step out of it matters.
        // Going into Dreek again closes the act: the result moves to the previous place and
        // RedScore drops to 0, while the fights moved and the tally of 2 stay.
        MapGlobalInfo.PrepareLoop(2);
        Assert.Equal(ZoneId.Dreek, MapGlobalInfo.zone);
        Assert.Equal((DreekProgressController.None, DreekProgressController.Red), DreekProgressController.ScoreResult);
        Assert.Equal((3, 2, 0), (DreekProgressController.NodesMoved, DreekProgressController.RedScoreAccumulated, DreekProgressController.RedScore));
    }

    /// <summary>The zone is marked beaten only when the end screen is left, so the first win over the twins offered no loop.</summary>
    [Fact]
    public void The_first_win_over_the_twins_offers_the_loop_and_taking_it_marks_the_zone_beaten()
    {
        NewRun();
        Recruit("knight", level: 3);
        ZonesManager.Instance.UnlockAll();
        // Put back to Unlocked after UnlockAll, so that this counts as a first win and the Beaten
        // status asserted at the end has to come from the run itself.
        ZonesManager.Instance.ZonesData[^1].Status = ZoneStates.Unlocked;
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();

        BeatTheBossAndLoop();
        Assert.Equal((1, ZoneId.Forest), (MapGlobalInfo.currentLoop, MapGlobalInfo.zone));
        Assert.Equal(ZoneStates.Beaten, ZonesManager.Instance.GetZoneStatus(ZoneId.Dreek));
    }

    [Fact]
    public void A_run_left_in_its_first_shop_comes_back_with_the_blessings_that_the_shop_drew()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        Enter(SceneNames.FirstShop);
        // ToList is needed because Select is lazy: without it the keys would be read only after
        // the restart, and the reloaded blessings would be compared with themselves. Keys are
        // compared rather than objects, and the null check allows for slots that hold no blessing
        // yet.
        var drawn = DreekProgressController.GetDreekBlessDatas().Select(blessing => blessing?.TooltipKey).ToList();
        // Guards the comparison below, which two lists of nulls would also pass.
        Assert.NotNull(drawn[0]);

        Restart(quitFirst: false);
        ContinueRun(SceneNames.FirstShop);

        Assert.Equal(drawn, DreekProgressController.GetDreekBlessDatas().Select(blessing => blessing?.TooltipKey));
        Assert.Equal(drawn[0], World.Find<DreekShopScore>()!.redGodSlots[0].Require<DreekBlessTooltip>().TextKey);
    }

    /// <summary>Once an act is decided, the panel tints every current slot alike, so its frame alone tells which fights for the party.</summary>
    [Theory]
    [InlineData(new[] { 1, 1, -1 }, "lit plain")]
    [InlineData(new[] { 1, -1, 0 }, "plain plain")]
    public void The_shops_panel_frames_the_blessing_that_fights_for_the_party_apart_from_one_that_fights_against_it(int[] fights, string frames)
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        // With 1, 1, -1 red leads 2 to 1 and its current slot is lit. With 1, -1, 0 the gods are
        // level, the tie takes a point off each, and the act goes to neither, so both frames stay
        // plain.
        foreach (int fight in fights)
        {
            DreekProgressController.ScorePoint(fight);
        }

        Enter(SceneNames.Shop);

        var board = World.Find<DreekShopScore>()!;
        string Frame(Image slot) => slot.Sprite == board.activeSlotArt ? "lit" : "plain";
        Assert.Equal(frames, $"{Frame(board.redGodSlots[0])} {Frame(board.blueGodSlots[0])}");
    }

    [Fact]
    public void A_pad_and_the_arrow_keys_reach_each_blessing_of_the_shops_contest_panel_and_read_it()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        Enter(SceneNames.Shop);

        var board = World.Find<DreekShopScore>()!;
        var blessings = DreekProgressController.GetDreekBlessDatas();
        // Each turns the side panel to its own page, as a press does, rather than writing onto the hero's shown before.
        Player.PadTo(board.redGodSlots[0]);
        Frames(3);
        // The tooltip's labels are joined and stripped of rich text first, so the blessing's text
        // is found whichever label holds it.
        Assert.Contains(Texts.Get(blessings[0]!.TooltipKey), Tooltip());
        Assert.Same(blessings[0]!.Icon, SideToolTipManager.Instance.picture.Sprite);

        Player.KeysTo(board.blueGodSlots[0]);
        Frames(3);
        Assert.Contains(Texts.Get(blessings[2]!.TooltipKey), Tooltip());
        Assert.Same(blessings[2]!.Icon, SideToolTipManager.Instance.picture.Sprite);

        static string Tooltip() => string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => RichText.Strip(label.Text)));
    }

    [Fact]
    public void A_blessing_pressed_in_the_shops_contest_panel_shows_its_own_picture_in_the_side_panel()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        Enter(SceneNames.Shop);

        var board = World.Find<DreekShopScore>()!;
        var blessings = DreekProgressController.GetDreekBlessDatas();
        foreach (var (slot, blessing) in ((Image, DreekBlessData?)[])[(board.redGodSlots[0], blessings[0]), (board.blueGodSlots[0], blessings[2])])
        {
            Player.Click(slot);
            Frames();
            // Assert.Same would also pass with two nulls, so the blessing is first shown to have a
            // picture at all.
            Assert.NotNull(blessing!.Icon);
            Assert.Same(blessing.Icon, SideToolTipManager.Instance.picture.Sprite);
        }
    }

    [Fact]
    public void A_blessing_pressed_after_an_item_has_its_whole_text_on_the_page_that_the_side_panel_opens()
    {
        NewRun("knight");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        Enter(SceneNames.Shop);
        var (slot, panel) = (World.Find<DreekShopScore>()!.redGodSlots[0], SideToolTipManager.Instance);
        Player.Click(slot);
        Frames();
        var page = OpenPage(panel);
        Assert.Contains(Texts.Get(DreekProgressController.GetDreekBlessDatas()[0]!.TooltipKey + "1"), page);

        // Showing an item between the two presses makes the panel display something else, so the
        // second press has to build the blessing's page again. The page must then match the first
        // one word for word.
        TooltipManager.Instance.SetUpTooltipItem(Spawn<ItemData>("components: [!ItemData { name: Stick, rarity: rare, itemEffects: [ad 3] }]"));
        Player.Click(slot);
        Frames();
        Assert.Equal(page, OpenPage(panel));
    }

    /// <summary>
    /// Text of the tab that is open now. Labels already marked for destruction are left out, since
    /// they can still hang in the tree for a while and would mix the previous page's text into this
    /// one.
    /// </summary>
    private static string OpenPage(SideToolTipManager panel) => string.Join('\n', panel.Tabs[panel.currentTabButton].SceneObject
        .GetAllInChildren<Label>().Where(label => !label.SceneObject.IsBeingDestroyed && label.Text != "").Select(label => RichText.Strip(label.Text)));

    private static List<EntityController> PartyUnits() =>
        World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Player && unit.Type == EntityType.Unit && unit.Get<BuffController>() is not null).ToList();

    [Theory]
    [InlineData(-5f, -2f, "The red god's fight")]
    [InlineData(5f, -2f, "The blue god's fight")]
    [InlineData(0.5f, 0.5f, "Nobody's fight")]
    public void A_won_fight_names_on_its_end_screen_the_god_it_went_to_and_a_fight_elsewhere_names_none(float x, float y, string trophy)
    {
        NewRun("knight");
        StartFight();
        WinFight();
        // The first fight takes place before the zone is set to Dreek, and proves that the trophy
        // line is absent elsewhere.
        Assert.Empty(World.FindAll<EndCombatHudTrophyIncome>());
        Player.Click(EndScreen.continueButton);
        ArriveAt(SceneNames.Shop);

        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        StartFight();
        Until(() => DreekArenaBuffKingAux.Instance is { } && DreekGodScore.Instance.Exists());
        Frames(3);
        StandAt(new Vector2(x, y));
        KillEnemies(2);
        // WinFight stops at the end screen, where the trophy is shown; WinAndGoOn would leave it
        // before it could be read.
        WinFight();

        Assert.Contains(trophy, Assert.Single(World.FindAll<EndCombatHudTrophyIncome>()).text.Text);
    }

    private static float? Aura(EntityController unit, string id) => unit.Require<BuffController>().GetBuff<GenericAttributeBuff>(id)?.AttributeValue.Flat;

    private static bool HasBuff(EntityController unit, string id) => unit.Require<BuffController>().HasBuff(id);

    /// <summary>
    /// Finds the blessings at work in the current fight by their periodic triggers, and sorts them
    /// by the team of the unit each is plugged into. The order of the triggers is kept, and the
    /// tests compare it too.
    /// </summary>
    private static List<string> BlessingsOn(int team) =>
        [.. World.Find<DreekBlessSkillsController>()!.SceneObject.GetAllInChildren<CastOnPeriodLego>()
            .Where(trigger => trigger.GetComponentPlugged<EntityController>()!.Team == team)
            .Select(trigger => BlessingKey(trigger.SceneObject.Name))];

    /// <summary>
    /// A spawned skill carries its template's name plus "(Clone)", so the suffix is cut off to find
    /// the blessing. First throws if no listed blessing matches.
    /// </summary>
    private static string BlessingKey(string objectName) =>
        DreekProgressController.Instance!.redSkills.Concat(DreekProgressController.Instance.blueSkills)
            .First(blessing => blessing.SkillTemplate!.Name == objectName.Replace("(Clone)", "")).TooltipKey;

    private void StandAt(Vector2 point)
    {
        KingController.Instance!.Transform.Position = point;
        // Gives the game two frames to notice the new place before anything dies there.
        Frames(2);
    }

    private void KillEnemies(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Enemies may not all be present at once, so each kill waits for a living one. The
            // list is fetched anew each time, because the unit killed last must not be picked
            // again.
            Until(() => EnemyUnits().Count > 0);
            EnemyUnits()[0].Require<Health>().Die();
            Frames(1);
        }
    }

    private static List<EntityController> EnemyUnits() =>
        World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit && !unit.Require<Health>().IsDead).ToList();

    /// <summary>Plays a fight with so many deaths with the king on each spot, wins it, and answers with the board's points.</summary>
    private (int Red, int Blue) FightWithDeaths(params (Vector2 Spot, int Deaths)[] deaths)
    {
        StartFight();
        Until(() => DreekArenaBuffKingAux.Instance is { } aura && DreekGodScore.Instance.Exists());
        Frames(3);
        foreach (var (spot, count) in deaths)
        {
            StandAt(spot);
            KillEnemies(count);
        }

        // Read before the fight is won and left, because the board belongs to the fight.
        var points = (Board.redScore, Board.blueScore);
        WinAndGoOn();
        return points;
    }
}
