/*
 * Plays whole duel fights on the helpers of DuelFightTest. The base constructor switches to duel
 * mode and resets the run, so each test starts from a new run. A test first recruits the player's
 * party, because EnterDuel fights with the party as it stands; EnterDuel then wins turns up to the
 * one asked for and puts the given cards in the opponent's slots, unless it is a minion turn.
 * After that Frames, Seconds or Until let the game run, Fell ends a side, and the assertions read
 * the spawners, DuelPartyData and the HUD. Tests that must see the countdown or the start call
 * Enter instead, since EnterDuel returns only once units stand or the fight is lost.
 */
namespace Corvane.Game.Tests;

/// <summary>A duel fight from the loading screen to the fall of one side: the turn's minions or recorded heroes, and who wins.</summary>
public sealed class DuelFightTests : DuelFightTest
{
    /// <summary>Minions of each kind by turn, and what the turn adds to the minion sheet's hp (percent), ad, ap and armour.</summary>
    public static TheoryData<int, int[], float[]> MinionTurns => new()
    {
        { 1, [2, 0, 0, 0], [0, 0, 0, 0] },
        { 4, [5, 3, 0, 0], [75, 3, 3, 1] },
        { 7, [7, 5, 0, 1], [150, 6, 6, 2] },
    };

    /// <summary>
    /// The rows are three turns apart, and each step adds the same amount: turn 7 carries twice the
    /// bonus of turn 4, such as 150 percent hp against 75.
    /// </summary>
    [Theory]
    [MemberData(nameof(MinionTurns))]
    public void A_minion_turn_sends_columns_of_the_arenas_minions_that_grow_with_the_turn(int turn, int[] counts, float[] bonus)
    {
        // The player needs a hero even in a test of minions, because a side with nobody to field
        // loses at once.
        Recruit("knight");
        EnterDuel(turn);

        var hub = DuelSpawnerHub.Instance;
        var sheet = hub.NanaAttributeController;
        // Health is measured from the sheet's own starting value, while ad, ap and armour are
        // compared with the bonus alone. A sheet that gave one of those three a flat start would
        // fail even the row for turn 1.
        var startingHealth = sheet.GetStartingKeyValues().Find(pair => pair.Key == AttributeConstants.MaxHealth)!.Value.Mult;
        Assert.Equal(startingHealth + bonus[0], sheet.GetAttribute(AttributeConstants.MaxHealth).Mult);
        Assert.Equal((bonus[1], bonus[2], bonus[3]), (sheet.GetAttribute("ad").Flat, sheet.GetAttribute("ap").Flat, sheet.GetAttribute("armor").Flat));

        var minions = Theirs.GetRegisteredEntities().Select(unit => unit.Require<EntityController>()).ToList();
        // Horizontal offsets from the enemy spawner, in the order of the counts: kind 0 stands at
        // -1, kind 1 at 3, kind 2 at 2 and kind 3 at 0. A minion's kind is told by its column
        // only, so two kinds sharing an offset would be counted twice.
        float[] columns = [-1, 3, 2, 0];
        for (var kind = 0; kind < 4; kind++)
        {
            var column = minions.FindAll(minion => MathF.Abs(minion.Transform.Position.X - Theirs.Transform.Position.X - columns[kind]) < 0.05f);
            Assert.Equal(counts[kind], column.Count);
            Assert.All(column, minion => Assert.Equal((Teams.Enemy, Teams.Enemy), (minion.Team, minion.OriginalTeam)));
        }

        var first = minions[0];
        // The first minion registered tops its column. With 7 in the column it stands (7 - 1) *
        // 0.5 = 3 above the spawner, with 2 it stands 0.5 above, which fits a centred column with
        // one unit between neighbours.
        Assert.Equal(Theirs.Transform.Position.Y + ((counts[0] - 1) * 0.5f), first.Transform.Position.Y, 0.05f);
        Assert.True(first.IsOfTag(UnitTags.Nana));
    }

    [Fact]
    public void A_recorded_hero_stands_in_its_place_with_the_duel_armour_and_hit_points_of_its_level()
    {
        Recruit("knight");
        // Cards fill the slots from the front on, so the knight is at PartyOrder.Front, which is
        // position 0, and the archer at PartyOrder.Left.
        EnterDuel(2, Card("knight", level: 3), Card("archer", level: 1));

        var front = Theirs.GetSpawnedHeroAtPosition((int)PartyOrder.Front)!;
        var left = Theirs.GetSpawnedHeroAtPosition((int)PartyOrder.Left)!;
        var health = front.Require<Health>();
        var attributes = front.Require<AttributeController>();
        Assert.Equal((Teams.Enemy, Teams.Enemy, 0), (front.Team, front.OriginalTeam, front.partyDataPosition));
        Assert.Contains("front", front.Tags);
        Assert.Contains("knight", front.Tags);
        Assert.Equal("Duel2", Layers.Name(front.SceneObject.Layer));
        // Armour from the side's party stats is read and added to the expected value, so the test
        // holds whatever flat armour the opponent's side is given.
        var handicap = DuelPartyData.EnemyPartyStats.Where(pair => pair.Key == "armor").Sum(pair => pair.Value.Flat);
        Assert.Equal(2 + 4 + handicap, attributes.GetAttribute("armor").Flat);
        // Level 3 is two levels above the first, hence two times hpPerLevel on top of one and a
        // half times the base. A base of 100 with 20 per level would give 150 + 40 = 190.
        Assert.Equal((health.max * 1.5f) + (2 * health.hpPerLevel), health.GetMax(), 0.01f);

        // The opponent's formation is the player's turned half round: its front faces the player's side.
        Assert.True(front.Transform.Position.X < Theirs.Transform.Position.X - 1f);
        Assert.True(left.Transform.Position.Y < Theirs.Transform.Position.Y - 1f);
        // The player's front hero is checked the other way round: more than 1 to the right of his
        // spawner, where the opponent's is more than 1 to the left of its own.
        var mine = Mine.GetSpawnedHeroAtPosition(0)!;
        Assert.Equal("Duel", Layers.Name(mine.SceneObject.Layer));
        Assert.True(mine.Transform.Position.X > Mine.Transform.Position.X + 1f);
    }

    [Fact]
    public void A_portrait_explains_the_hero_fighting_there_under_its_name_with_the_numbers_of_its_card()
    {
        Recruit("knight");
        EnterDuel(2, Card("knight", level: 3));
        var opponent = Theirs.GetSpawnedHeroAtPosition((int)PartyOrder.Front)!;
        // The portrait is picked by team and place, since both sides have one for each place. The
        // two frames after it give the tooltip time to appear before its labels are read.
        Player.PointAt(World.FindAll<DuelHeroTooltips>().Find(portrait => portrait.team == Teams.Enemy && portrait.index == PartyOrder.Front)!);
        Frames(2);

        // No side panel stands beside a fight to carry the name, and the record's level is not the card's.
        var shown = TooltipManager.Instance.listBase.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(label => label.Text).ToList();
        Assert.Equal("Knight", shown[0]);
        // The number is looked for between a closing and an opening bracket because it stands
        // inside markup. It must equal the maximum of the living opponent, not a figure worked out
        // from the recorded card.
        Assert.Contains(shown, text => text.Contains($">{opponent.Require<Health>().GetMax()}<"));
        Assert.Contains("Hold the Line", shown);
    }

    /// <summary>
    /// Both sides fall with no frame between them, the opponent's first, so the second fall must
    /// not turn the victory into a defeat. Turn 3 afterwards shows that exactly one victory was
    /// counted from turn 2.
    /// </summary>
    [Fact]
    public void The_side_whose_last_unit_falls_loses_and_the_first_result_stands()
    {
        Recruit("knight");
        EnterDuel(2, Card("knight"));
        Frames(3);

        Fell(Theirs);
        Fell(Mine);
        Frames(2);

        Assert.True(Fight.CombatVictory);
        Assert.False(Fight.CombatDefeat);
        Assert.Equal(3, DuelProgressManager.CurrentTurn);
    }

    /// <summary>
    /// Both parties are full, so all eight displays are in use: indices 0 to 3 are the player's and
    /// 4 to 7 the opponent's.
    /// </summary>
    [Fact]
    public void The_end_screen_sets_the_players_four_cards_apart_from_the_opponents_inside_its_panel()
    {
        string[] party = ["knight", "archer", "cleric", "wizard"];
        Array.ForEach(party, id => Recruit(id));
        EnterDuel(2, [.. party.Select(id => Card(id))]);
        Frames(3);
        Fell(Theirs);
        Until(() => World.Find<EndCombatHudController>() is { SceneObject.IsActive: true }, 20);
        Seconds(1);

        var end = World.Find<EndCombatHudController>()!;
        var cards = end.characterDisplays.ConvertAll(card => card.SceneObject.Rect.WorldBounds);
        // The free space between a card and its right neighbour; a negative result means that they
        // overlap. Between(0) lies within the player's side and Between(3) spans the gap between
        // the sides, which must be more than three times as wide.
        float Between(int left) => cards[left + 1].Min.X - cards[left].Max.X;
        Assert.Equal(8, cards.Count);
        Assert.True(Between(0) > 0 && Between(3) > 3 * Between(0), $"the sides are {Between(3)} apart, the cards of one side {Between(0)}");
        var panel = end.SceneObject.Child("Panel")!.Rect.WorldBounds;
        Assert.True(panel.Min.X < cards[0].Min.X && cards[^1].Max.X < panel.Max.X);
    }

    [Fact]
    public void After_a_minion_turn_the_end_screen_sets_the_players_cards_full_size_in_the_middle_of_its_panel()
    {
        Recruit("knight");
        EnterDuel(turn: 1);
        Frames(3);
        Fell(Theirs);
        Until(() => World.Find<EndCombatHudController>() is { SceneObject.IsActive: true }, 20);
        // The screen is active before it has come to rest, so bounds are measured a second later.
        Seconds(1);

        var end = World.Find<EndCombatHudController>()!;
        var card = end.characterDisplays[0].SceneObject.Rect.WorldBounds;
        var panel = end.SceneObject.Child("Panel")!.Rect.WorldBounds;
        Assert.True(MathF.Abs(card.Centre.X - panel.Centre.X) < 0.05f, $"The card, at {card}, is not in the middle of the panel at {panel}.");
        // As large as a card of a campaign fight: the row is drawn smaller only to fit both sides.
        float width = end.characterDisplays[0].SceneObject.Rect.Size.X / end.SceneObject.Child("Panel")!.Rect.Size.X;
        // Rect.Size is the size as laid out and WorldBounds the size as drawn. The two ratios
        // agree only if the card is drawn at the panel's scale: a row shrunk to 0.8 would make the
        // right-hand ratio 0.8 times the left.
        Assert.Equal(width, card.Width / panel.Width, 3);
    }

    /// <summary>
    /// Nobody is recruited, so the fight is lost without a call to Fell and the end screen comes by
    /// itself.
    /// </summary>
    [Fact]
    public void When_the_player_fielded_nobody_the_opponents_cards_keep_their_side_of_the_end_screen()
    {
        EnterDuel(2, Card("knight"), Card("archer"));
        Until(() => World.Find<EndCombatHudController>() is { SceneObject.IsActive: true }, 20);
        Seconds(1);

        var end = World.Find<EndCombatHudController>()!;
        // The opponent's displays start at index HeroSlots even when the player's are all empty,
        // so a hidden card must not let the others move into the left half.
        var theirs = end.characterDisplays[PartyData.HeroSlots].SceneObject.Rect.WorldBounds;
        var panel = end.SceneObject.Child("Panel")!.Rect.WorldBounds;
        Assert.False(end.characterDisplays[0].SceneObject.IsActive);
        Assert.True(theirs.Min.X > panel.Centre.X, $"The opponent's first card, at {theirs}, is not in the right half of the panel at {panel}.");
    }

    /// <summary>
    /// The blow before the victory matters: it proves that this knight can be hurt once the fight
    /// is under way, so that the unchanged health later is due to the decided fight.
    /// </summary>
    [Fact]
    public void Whoever_stands_when_the_fight_is_decided_can_no_longer_be_hurt_even_once_the_block_is_gone()
    {
        Recruit("knight");
        EnterDuel(2, Card("knight"));
        Seconds(DuelSpawnerHub.startDelay + 1);
        var survivor = Mine.GetSpawnedHeroAtPosition(0)!;
        var health = survivor.Require<Health>();
        float full = health.GetCurrent();
        health.TakeDamage(new DamagePayload(20));
        float left = health.GetCurrent();
        Assert.True(left < full);

        Fell(Theirs);
        Frames(2);
        Assert.True(Fight.CombatVictory);
        // With the Block buff removed, something else must keep the survivor from harm. The 120
        // lethal blows, each of his full health, land with no frame between them, and his health
        // must stay at exactly what the first blow left.
        survivor.Require<BuffController>().RemoveBuff(nameof(BuffId.Block));
        for (var blow = 0; blow < 120; blow++)
        {
            health.TakeDamage(new DamagePayload(health.GetMax()) { IsLethal = true });
        }

        Assert.Equal(left, health.GetCurrent());
        Assert.True(survivor.Exists());
    }

    /// <summary>
    /// Enter is used because the handler has to be attached before the fight starts, and EnterDuel
    /// would return only after units stand.
    /// </summary>
    [Fact]
    public void The_fight_starts_once_a_frame_after_both_sides_stand()
    {
        Recruit("knight");
        Enter(SceneNames.DuelCombat);
        var combatStarts = 0;
        var sidesAtStart = 0;
        Fight.OnCombatStart += () => (combatStarts, sidesAtStart) = (combatStarts + 1, Mine.GetRegisteredEntities().Count + Theirs.GetRegisteredEntities().Count);

        Seconds(DuelSpawnerHub.startDelay + 1);

        // One start with three units: the knight and the two minions of turn 1. A start before
        // either side had registered would record a smaller number, and a second start would raise
        // the first.
        Assert.Equal((1, 3), (combatStarts, sidesAtStart));
    }

    /// <summary>The sides take the field only as the countdown ends: until then the field would stand empty.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_countdown_lines_up_both_sides_until_they_take_the_field(int turn)
    {
        Recruit("knight");
        Recruit("archer", 2);
        GoToTurn(turn);
        Enter(SceneNames.DuelCombat);
        // Well inside the countdown, so the line-up is showing and neither side has been spawned
        // yet.
        Seconds(1.5f);

        var lineUp = World.Find<DuelLineUp>()!;
        Assert.Empty(Mine.GetRegisteredEntities());
        Assert.True(lineUp.SceneObject.IsActive);
        Assert.Equal(["knight", "archer"], Shown(lineUp.mine));
        if (DuelProgressManager.IsMinionTurn)
        {
            // The line-up is checked against the counts that the hub will spawn from, so the
            // picture and the fight cannot drift apart.
            var counts = DuelSpawnerHub.Instance.NanaSpawnData;
            Assert.Empty(Shown(lineUp.theirs));
            Assert.Equal(counts.Select(count => count > 0), lineUp.minionKinds.Select(kind => kind.IsActive));
            // Kinds with a count of zero are left out rather than shown as ×0: counts of 7, 5, 0
            // and 1 must read ×7, ×5, ×1.
            Assert.Equal(counts.Where(count => count > 0).Select(count => $"×{count}"), lineUp.minionCounts.Where(label => label.SceneObject.IsActive).Select(label => label.Text));
            Assert.All(lineUp.minionFaces.Where(face => face.SceneObject.IsActive), face => Assert.NotNull(face.Sprite));
        }
        else
        {
            // No cards are passed in here, so these are the heroes the game itself drew. Empty
            // slots are skipped and the order of the rest is kept.
            Assert.Equal(DuelPartyData.EnemyHeroes.Where(card => card is not null).Select(card => card!.ID), Shown(lineUp.theirs));
            Assert.DoesNotContain(lineUp.minionKinds, kind => kind.IsActive);
        }

        Until(() => Mine.GetRegisteredEntities().Count > 0, 10);
        // The line-up fades once units are there, so its alpha is read half a second later.
        Seconds(0.5f);
        Assert.Equal(0f, lineUp.Require<UiGroup>().Alpha);

        static List<string> Shown(List<EndCombatHudHero> portraits) => [.. portraits.Where(portrait => portrait.SceneObject.IsActive).Select(portrait => portrait.heroData!.ID)];
    }

    /// <summary>
    /// With no hero recruited, turn 1 still sends minions. EnterDuel may return as soon as these
    /// stand, so the defeat is waited for separately.
    /// </summary>
    [Fact]
    public void A_side_with_nobody_to_field_loses_the_fight()
    {
        EnterDuel(turn: 1);
        Until(() => Fight.CombatDefeat, 5);

        Assert.False(Fight.CombatVictory);
    }

    /// <summary>
    /// The unknown hero leaves its place empty without shifting the archer from place 1. The
    /// unknown item comes first on his card, so the "ad" entry from the BattleStandard shows that
    /// the items after it are still applied.
    /// </summary>
    [Fact]
    public void A_card_with_a_hero_or_item_that_this_game_lacks_fights_without_it()
    {
        Recruit("knight");
        EnterDuel(2, Card("nobody"), Card("archer", 1, "no-such-item", ItemId("BattleStandard")));

        Assert.Null(Theirs.GetSpawnedHeroAtPosition(0));
        Assert.NotNull(Theirs.GetSpawnedHeroAtPosition(1));
        Assert.Contains(DuelPartyData.EnemyPartyStats, pair => pair.Key == "ad");
    }

    /// <summary>
    /// Passing false for addPartyStats is what keeps the BattleStandard from counting twice. The
    /// count of two units shows that a second archer really was built and that the first was not
    /// replaced.
    /// </summary>
    [Fact]
    public void A_hero_built_again_adds_nothing_more_to_its_sides_party_effects()
    {
        Recruit("knight");
        EnterDuel(2, null, Card("archer", 1, ItemId("BattleStandard")));
        var before = DuelPartyData.EnemyPartyStats.Count;

        var again = Theirs.SpawnAtPosition(PartyOrder.Left, addPartyStats: false);

        Assert.NotNull(again);
        Assert.Equal(before, DuelPartyData.EnemyPartyStats.Count);
        Assert.Equal(2, Theirs.GetRegisteredEntities().Count);
    }

    /// <summary>The Viking's duel form was built without the permafrost that his third level gives him everywhere else.</summary>
    [Theory]
    [InlineData(true, 3, 2)]
    [InlineData(false, 3, 1)]
    [InlineData(true, 2, 0)]
    public void A_viking_of_level_3_frosts_each_hero_of_the_other_side_as_the_duel_begins(bool ours, int level, int frosted)
    {
        // The flag decides which side gets the Viking, and the other side is then counted: two
        // cards when he is the player's, the single knight when he is the opponent's. At level 2
        // nobody may be frosted.
        Recruit(ours ? "viking" : "knight", ours ? level : 1);
        EnterDuel(2, ours ? [Card("knight"), Card("archer")] : [Card("viking", level)]);
        Frames(3);

        var other = ours ? Theirs : Mine;
        Assert.Equal(frosted, other.GetSpawnedHeroList().Count(hero => hero.Exists() && hero.Require<BuffController>().HasBuff(nameof(BuffId.Frostbite))));
    }

    /// <summary>A duel egg hatched its lich at the template's own first level, whatever its card said, and without its items.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void A_duel_egg_hatches_its_lich_at_the_level_of_its_card_with_its_items(int level, int swords)
    {
        // DebugSpawn forces the hatching, so the test need not wait for it or bring the egg to it
        // in the fight. The lich is then found by its PhylacteryCharge, of which there must be
        // exactly one in the world.
        Recruit("knight");
        EnterDuel(2, Card("lich", level, [.. Enumerable.Repeat(ItemId("Broadsword"), swords)]));
        var egg = Theirs.GetSpawnedHeroAtPosition(0)!.Require<LichEggController>();
        egg.DebugSpawn();

        var lich = World.FindAll<PhylacteryCharge>().Single().Require<EntityController>();
        var stats = lich.Require<AttributeController>();
        // GetLevel counts from zero while cards count from one, so a card of level 3 gives 2. The
        // stats follow from it: (3 - 1) * 2 = 4 flat armour, and one sword adds 4 attack damage.
        Assert.Equal((Teams.Enemy, 0, level - 1), (lich.Team, lich.partyDataPosition, stats.GetLevel()));
        Assert.Equal((level - 1) * 2f, stats.GetAttribute(AttributeConstants.Armor).Flat);
        Assert.Equal(lich.Require<Health>().max / 2f, stats.GetAttribute(AttributeConstants.MaxHealth).Flat);
        Assert.Equal(swords * 4f, stats.GetAttribute(AttributeConstants.AttackDamage).Flat);
    }

    [Theory]
    [InlineData("Bedroll", "BerryPouch", 0)]
    [InlineData("Bedroll", "Broadsword", 2)]
    public void A_cyclops_of_level_3_forges_one_plain_item_for_the_fight_and_none_when_he_has_none(string first, string second, int forged)
    {
        // The two rows differ only in the second item, so the Broadsword is what he can forge; the
        // Bedroll and the BerryPouch both leave the attribute at 0.
        Recruit("knight");
        EnterDuel(2, Card("cyclops", 3, ItemId(first), ItemId(second)));

        var cyclops = Theirs.GetSpawnedHeroAtPosition(0)!;
        Assert.Equal(forged, cyclops.Require<AttributeController>().GetAttribute("cyclopsForged").Flat);
    }

    [Fact]
    public void The_plates_name_the_opponent_as_plain_text_once_he_is_drawn_and_the_minions_king_on_a_minion_turn()
    {
        // Names are hidden until this preference is set to 0, so without this line the name and
        // its line would be inactive.
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        Recruit("knight");
        EnterDuel(turn: 2);
        var plate = World.FindAll<DuelPlayerDisplay>().Single(display => display.isOpponent);
        Assert.Equal(DuelPartyData.EnemyCard!.PlayerName, plate.playerName.Text);
        Assert.True(plate.playerName.SceneObject.IsActive);
        Assert.True(plate.nameLine!.IsActive);

        DuelPartyData.EnemyCard = new PlayerCard { PlayerName = "<color=red>" + new string('x', 60) };
        plate.OnLoad();
        // Stripping the markup leaves what a player reads. The tag must survive as plain letters,
        // which shows that the name cannot style the plate. Word joiners are invisible and are
        // removed before counting, and the 71 characters of the name must come out as 30 at most.
        var seen = RichText.Strip(plate.playerName.Text).Replace("\u2060", "", StringComparison.Ordinal);
        Assert.StartsWith("<color=red>xxx", seen, StringComparison.Ordinal);
        Assert.InRange(seen.Length, 12, 30);

        // A bracket file's name of many lines stood as a column over the fight.
        DuelPartyData.EnemyCard = new PlayerCard { PlayerName = "Ann\n\n\n\n\n\r\tBob" };
        plate.OnLoad();
        Assert.Equal("AnnBob", plate.playerName.Text);

        // The turn is still 2 here, so it is the absence of a card, not the number of the turn,
        // that puts the minions' king on the plate.
        DuelPartyData.EnemyCard = null;
        plate.OnLoad();
        Assert.Equal(Texts.Get("DuelMinionKing"), plate.playerName.Text);
        Assert.Equal((plate.kingFace, plate.kingBorder), (plate.playerIcon.Sprite, plate.playerBorder.Sprite));
        // The plate is not loaded again after the change of language, so its text has to follow
        // the language by itself.
        Texts.Language = "DE";
        Assert.Equal(Texts.Get("DuelMinionKing"), plate.playerName.Text);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void The_portraits_show_a_box_only_where_the_side_has_a_hero(int turn, int theirs)
    {
        // One recruit fills only place 0 of the player's side. On turn 1 EnterDuel ignores the two
        // cards, so the opponent's boxes all stay off.
        Recruit("knight");
        EnterDuel(turn, Card("archer"), Card("cleric"));
        Frames(2);

        for (var place = 0; place < PartyData.HeroSlots; place++)
        {
            Assert.Equal(place < 1, Player.Find($"MyHeroes/Hero{place}").Require<Image>().IsSwitchedOn);
            Assert.Equal(place < theirs, Player.Find($"TheirHeroes/Hero{place}").Require<Image>().IsSwitchedOn);
        }
    }

    [Fact]
    public void The_opponent_s_name_is_reported_from_his_plate_once_and_then_shown_as_a_rival()
    {
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        // The bracket has to be served before the duel is entered, because the opponent is drawn
        // from it then. The cards given to EnterDuel replace his heroes only, so his name stays
        // the one to report.
        ServeBracket("b-5.jsonl", Line("rival", 10, "archer"));
        Recruit("knight");
        EnterDuel(2, Card("archer"), Card("cleric"));
        var report = Player.Find("Theirs/Name/Report");
        Assert.Null(Player.Find("Mine/Name").Child("Report"));
        // The loading shade, once faded, lets the pointer through to the plates and the pause button.
        Until(() => Player.CanReach(report), 10);
        Assert.True(Player.CanReach(Player.Find("Hud/Pause")));

        Player.Click(report);
        Frames(2);
        // ReportNick is called directly after the click, and the requests are counted again ten
        // frames after the first arrives, so a second report of the same name would be noticed.
        report.Require<ReportNickname>().ReportNick();
        UntilAnswered(() => Service.Count(DuelServerComs.ReportPath) == 1);
        Frames(10);

        Assert.Equal(1, Service.Count(DuelServerComs.ReportPath));
        Assert.Equal("rival", Service.Last(DuelServerComs.ReportPath)!["reportedID"]!.ToString());
        var code = (string?)Service.Last(DuelServerComs.ReportPath)!["ticketCode"];
        Assert.False(string.IsNullOrEmpty(code));
        Assert.Equal(ConnectionManager.ServerConnection.GetTicket(), code);
        Assert.Equal(Texts.Get("DuelBannedName"), World.FindAll<DuelPlayerDisplay>().Single(display => display.isOpponent).playerName.Text);
        Assert.False(report.IsActive);
    }

    /// <summary>
    /// No bracket is served, so turn 2 falls back on a bundled party. The button still exists on
    /// the plate and must be inactive, unlike on the player's plate, which has none.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Minions_and_the_bundled_parties_offer_no_name_to_report(int turn)
    {
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        Recruit("knight");
        EnterDuel(turn);

        Assert.False(Player.Find("Theirs/Name").Child("Report")!.IsActive);
    }

    /// <summary>
    /// The preference is left unset on purpose: this checks its default, and for both plates.
    /// </summary>
    [Fact]
    public void Until_the_player_chooses_otherwise_both_plates_keep_the_names_hidden()
    {
        Recruit("knight");
        EnterDuel(turn: 2);

        Assert.All(World.FindAll<DuelPlayerDisplay>(), plate => Assert.False(plate.playerName.SceneObject.IsActive || plate.nameLine!.IsActive));
    }

    /// <summary>
    /// Needs no fight: the sheet of each zone is read by key, and a zone lacking one of the three
    /// would leave a minion turn there without that minion.
    /// </summary>
    [Theory]
    [InlineData(ZoneId.Forest)]
    [InlineData(ZoneId.Frost)]
    [InlineData(ZoneId.Deep)]
    [InlineData(ZoneId.Koiland)]
    [InlineData(ZoneId.Dreek)]
    public void Every_arenas_sheet_has_the_minions_that_minion_turns_send(ZoneId zone)
    {
        var keys = CombatManager.GetStageNanasWithKey(zone).ConvertAll(entry => entry.Key);

        Assert.Contains("mn", keys);
        Assert.Contains("rn", keys);
        Assert.Contains("tn", keys);
    }

    [Fact]
    public void The_pocket_wormhole_throws_the_nearest_foe_out_elsewhere_disarmed_and_is_sold_only_in_duels()
    {
        var wormhole = ItemManager.Instance.itemList.Find(item => item.Name == "PocketWormhole")!;
        Assert.Contains(wormhole, ItemManager.GetAllowedItems(wormhole.Rarity));

        Recruit("knight");
        EnterDuel(2, Card("archer", 1, ItemId("PocketWormhole")));
        var archer = Theirs.GetSpawnedHeroAtPosition(0)!;
        var knight = Mine.GetSpawnedHeroAtPosition(0)!;
        var buffs = knight.Require<BuffController>();
        Vector2 before = default;
        // Each poll puts the knight back one unit beside the archer, which keeps him the nearest
        // foe until the item strikes. The buff is checked before he is moved, so the place he is
        // thrown to is not overwritten, and "before" holds the last place he was put.
        Until(() =>
        {
            if (buffs.HasBuff(nameof(BuffId.Disarm)))
            {
                return true;
            }

            knight.Transform.Position = before = archer.Transform.Position + new Vector2(1, 0);
            return false;
        }, 3);
        Frames(2);

        Assert.NotEqual(before, knight.Transform.Position);
        // Clamping leaves a point inside the screen unchanged, so equality means that he landed
        // within it.
        Assert.Equal(CombatSpawner.ClampToScreenStatic(knight.Transform.Position), knight.Transform.Position);
        Seconds(1.1f);
        Assert.False(buffs.HasBuff(nameof(BuffId.Disarm)));

        // The mode is changed last, because the fight above needs duel mode.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);
        Assert.DoesNotContain(wormhole, ItemManager.GetAllowedItems(wormhole.Rarity));
    }

    [Fact]
    public void The_war_drum_beats_once_as_a_duel_begins_and_the_loot_box_is_never_offered_in_duels()
    {
        Recruit("knight");
        EnterDuel(2, Card("archer", 1, ItemId("WarDrum")), Card("knight"));
        Seconds(0.5f);

        // Only the archer carries the drum, yet the knight beside him must have the buff too,
        // while the player's knight must not.
        Assert.All(Theirs.GetSpawnedHeroList().Existing(), hero => Assert.True(hero.Require<BuffController>().HasBuff("WarDrum")));
        Assert.False(Mine.GetSpawnedHeroAtPosition(0)!.Require<BuffController>().HasBuff("WarDrum"));
        var lootbox = ItemManager.Instance.itemList.Find(item => item.Name == "LootBox")!;
        Assert.DoesNotContain(lootbox, ItemManager.GetAllowedItems(lootbox.Rarity));
    }

    /// <summary>
    /// The season of index 5 puts no component on heroes, so its row only shows that a duel runs
    /// under it.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(DuelFrenzyVariantOnHero))]
    [InlineData(1, typeof(DuelHotHandsVariant))]
    [InlineData(2, typeof(DuelProtagonistVariant))]
    [InlineData(3, typeof(DuelVariantDeepExecute))]
    [InlineData(4, typeof(DuelVariantHeavenlyHealTrigger))]
    [InlineData(5, null)]
    public void Each_seasons_rule_comes_into_a_duel_and_onto_its_heroes(int index, Type? modifier)
    {
        var rule = DuelProgressManager.GetDuelVariant(index)!;
        Assert.Equal(index, rule.Index);
        Recruit("cleric", 3);
        Recruit("knight");
        Enter(SceneNames.DuelCombat);
        // The rule has to be in the scene and active during the countdown, before the heroes are
        // spawned.
        World.Spawn(rule.VariantObject!).SetActive(true);

        Seconds(8);

        if (modifier is not null)
        {
            // The whole tree under each hero is searched, since the modifier may sit on a child
            // object, and a class derived from it counts as well.
            Assert.All(Mine.GetSpawnedHeroList().Existing(), hero => Assert.NotNull(hero.SceneObject.Tree().SelectMany(node => node.Components).FirstOrDefault(modifier.IsInstanceOfType)));
        }
    }
}
