using Corvane.Game.Tests.Run;

namespace Corvane.Game.Tests.Seasons;

/// <summary>
/// A whole run in each season, from the menu to the end of the boss, with the season's run switch ticked in the
/// difficulty panel where it has one. The event nodes are fought out by the party; the other fights skip their waves.
/// </summary>
public sealed class SeasonalRunTests() : RunTest(ownCatalogue: false)
{
    private const int HollowdeerMaxTier = 5;

    private static readonly string[] Party = ["knight", "slayer", "ranger", "wizard"];

    private static readonly string[] Hats = ["seasons/hat-red", "seasons/hat-blue", "seasons/hat-green"];

    /// <summary>The layers whose node is an event, where the season has them; the feasts are far enough apart to fill the tree.</summary>
    private static readonly int[] EventLayers = [1, 4, 8];

    public static TheoryData<EventOptions, DifficultyModifierOptions?, bool> Seasons => new()
    {
        { EventOptions.None, null, false },
        { EventOptions.Halloween, DifficultyModifierOptions.HalloweenEvent, false },
        { EventOptions.Xmas, DifficultyModifierOptions.XmasEvent, true },
        { EventOptions.Xmas, DifficultyModifierOptions.XmasEvent, false },
        { EventOptions.AprilFools, null, false },
        { EventOptions.BirthDay, null, false },
    };

    /// <summary>What the run showed of its season.</summary>
    private sealed class Seen
    {
        public int EventNodesOnMaps;
        public int EventFights;
        public readonly HashSet<PumpkinBombController> Bombs = [];
        public readonly HashSet<PumpkinBombController> BombsGoneOff = [];
        public readonly List<List<int>> DeerTiers = [];
        public readonly HashSet<EntityController> Goblins = [];
        public int Prizes;
        public readonly List<string> Treats = [];
        public int Hung;
        public readonly HashSet<string> PartyBodies = [];
        public int UnitsWithHats;
        public int UnitsWithoutHats;
        public readonly HashSet<string> HatArt = [];
        public bool TreeInShop;
        public List<string> Gifts = [];
        public int PointsAtNight;
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void A_run_in_the_season_shows_each_of_its_pieces_and_logs_no_error(EventOptions season, DifficultyModifierOptions? modifier, bool tendTheTree)
    {
        Restart(season: season);
        var seen = new Seen();
        SetOut(modifier);
        bool hasEvents = modifier is not null;

        for (var layer = 1; layer < MapGlobalInfo.MaxLayer; layer++)
        {
            bool isEvent = hasEvents && EventLayers.Contains(layer);
            GoTo(isEvent ? NodeTypes.EventNode : NodeTypes.Combat, seen);
            Fight(seen, fightItOut: isEvent);
            Player.Click(EndScreen.continueButton);
            ArriveAt(SceneNames.Shop);
            Shop(seen, tendTheTree);
        }

        GoTo(NodeTypes.Boss, seen);
        Fight(seen, fightItOut: false);
        Player.Click(EndScreen.continueButton);
        ArriveAt("VictoryScreen");
        DismissRewards();
        Player.Click("Screen/Continue");
        ArriveAt(SceneNames.Menu);

        // The maps and fights of the season.
        Assert.Equal(hasEvents, seen.EventNodesOnMaps > 0);
        Assert.Equal(hasEvents ? EventLayers.Length : 0, seen.EventFights);
        Assert.Equal(season == EventOptions.Halloween, seen.BombsGoneOff.Count >= EventLayers.Length);

        // Each season's fights pay four of its own treats.
        string[] treats = season switch { EventOptions.Halloween => ["PumpkinSweet"], EventOptions.Xmas => ["Gingerbread"], _ => [] };
        Assert.Equal(treats, seen.Treats.Distinct());
        Assert.Equal(seen.EventFights * 4, seen.Treats.Count);

        // Christmas: the Hollowdeer at every feast fills its meter tier by tier and leaves its decoration.
        if (season == EventOptions.Xmas)
        {
            Assert.Equal(EventLayers.Length, seen.DeerTiers.Count);
            Assert.All(seen.DeerTiers, tiers => Assert.Equal(tiers.Order().Distinct(), tiers));
            Assert.Contains(seen.DeerTiers, tiers => tiers.SequenceEqual(Enumerable.Range(1, HollowdeerMaxTier)));
            Assert.Equal(EventLayers.Length, seen.Prizes);
            Assert.True(seen.Goblins.Count >= MapGlobalInfo.MaxLayer - 1 - EventLayers.Length, $"{seen.Goblins.Count} goblins");
        }
        else
        {
            Assert.Empty(seen.DeerTiers);
            Assert.Empty(seen.Goblins);
        }

        // The tree stands only in a Christmas run: what was hung on it turns into gifts at the last night, a bare tree into coal.
        Assert.Equal(season == EventOptions.Xmas, seen.TreeInShop);
        if (season == EventOptions.Xmas)
        {
            Assert.Equal(tendTheTree ? seen.Prizes : 0, seen.Hung);
            Assert.Equal(tendTheTree, seen.PointsAtNight > 0);
            Assert.Equal(3, seen.Gifts.Count);
            Assert.Equal(!tendTheTree, seen.Gifts.All(gift => gift == "LumpOfCoal"));
            if (tendTheTree)
            {
                Assert.Contains(seen.Gifts[0], new[] { "LootBox", "Present" });
            }
        }

        // The birthday puts a hat on every unit and every portrait in the party, and April Fools dresses every hero as the bard.
        Assert.Equal(season == EventOptions.BirthDay, seen.UnitsWithHats > 0);
        Assert.Equal(season == EventOptions.BirthDay ? 0 : seen.UnitsWithHats + seen.UnitsWithoutHats, seen.UnitsWithoutHats);
        Assert.Subset(new HashSet<string>(Hats), seen.HatArt);
        if (season == EventOptions.AprilFools)
        {
            Assert.Equal(["heroes/bard/body"], seen.PartyBodies);
        }
        else
        {
            Assert.DoesNotContain(seen.PartyBodies, body => body.StartsWith("heroes/bard/", StringComparison.Ordinal));
        }
    }

    /// <summary>From the menu through the difficulty panel and the zones to the first shop, with a strong party.</summary>
    private void SetOut(DifficultyModifierOptions? modifier)
    {
        Seconds(1);
        Player.Click("Modes/Play");
        Seconds(1);
        if (modifier is { } wanted)
        {
            Player.Click(World.FindAll<DifficultyToggler>().Single(box => box.ModifierKey == wanted));
            Assert.True(DifficultyManager.GetModifierStatus(wanted));
        }

        Player.Click(DifficultyPanel.Instance.ConfirmButton!);
        ArriveAt(SceneNames.Zones);
        Player.Click("Cards/Forest");
        Player.Click("Screen/Continue");
        ArriveAt(SceneNames.FirstShop);
        foreach (var hero in Party)
        {
            Recruit(hero, level: 2);
        }

        Enter(SceneNames.Shop);
    }

    /// <summary>Opens the map, notes its event nodes, and enters its first open node as one of this kind.</summary>
    private void GoTo(NodeTypes type, Seen seen)
    {
        Player.Click("Screen/Continue");
        Frames(5);
        var nodes = World.FindAll<MapNode>();
        seen.EventNodesOnMaps += nodes.Count(node => node.Type == NodeTypes.EventNode);
        var next = nodes.First(node => node.CanEnter);
        next.MapNodeData.Type = type;
        Until(() => Player.CanReach(next));
        Player.Click(next);
        Player.Click("Map/Continue");
        Until(() => !LevelLoader.Instance.isTransitioning && CombatSpawner.Instance.Exists());
        Frames(5);
    }

    /// <summary>Lets the party fight an event out, or ends each other wave at once, watching the season's pieces all along.</summary>
    private void Fight(Seen seen, bool fightItOut)
    {
        var spawner = CombatSpawner.Instance;
        bool isEvent = CombatManager.Instance.Difficulty.IsEvent();
        Assert.Equal(fightItOut, isEvent);
        seen.EventFights += isEvent ? 1 : 0;
        var tiers = new List<int>();
        int Decorations() => BagData.Instance.GetBagItems().Count(item => item.Exists() && item.IsDecoration);
        int before = Decorations();
        Assert.DoesNotContain(BagData.Instance.GetBagItems(), item => item.Exists() && item.IsConsumable);
        Until(() =>
        {
            Watch(seen, tiers);
            if (!fightItOut)
            {
                spawner.BossEndWave();
            }

            Assert.False(spawner.CombatDefeat, "The king fell.");
            return spawner.CombatVictory;
        }, fightItOut ? 180 : 60);
        Frames(2);
        if (tiers.Count > 0)
        {
            seen.DeerTiers.Add(tiers);
        }

        seen.Prizes += Decorations() - before;
        seen.Treats.AddRange(BagData.Instance.GetBagItems().Existing().Where(item => item.IsConsumable).Select(item => item.Name));
    }

    private static void Watch(Seen seen, List<int> tiers)
    {
        foreach (var bomb in World.FindAll<PumpkinBombController>())
        {
            seen.Bombs.Add(bomb);
        }

        // A bomb that has burst switches itself off.
        seen.BombsGoneOff.UnionWith(seen.Bombs.Where(bomb => bomb.Exists() && !bomb.SceneObject.IsActiveSelf));
        if (World.Find<HollowdeerDamageCounter>() is { currentTier: > 0 } deer && (tiers.Count == 0 || tiers[^1] != deer.currentTier))
        {
            tiers.Add(deer.currentTier);
        }

        foreach (var unit in World.FindAll<GraphicsContainer>())
        {
            if (unit.BodySpriteRenderer.Sprite?.AssetPath == "enemies/winter-goblin/body")
            {
                seen.Goblins.Add(unit.Require<EntityController>());
            }
        }

        foreach (var entry in PartyController.Instance.PartyPairingList.Where(entry => entry.Unit.Exists()))
        {
            var unit = entry.Unit!;
            if (unit.IsOfTag(UnitTags.Hero) && unit.Get<GraphicsContainer>() is { } look)
            {
                seen.PartyBodies.Add(look.BodySpriteRenderer.Sprite?.AssetPath ?? "");
            }

            if (unit.GetInChildren<BirthdayHatSpawner>()?.currentHatRef is { } hat && hat.Exists())
            {
                seen.UnitsWithHats++;
                seen.HatArt.Add(hat.Require<SpriteView>().Sprite?.AssetPath ?? "");
            }
            else
            {
                seen.UnitsWithoutHats++;
            }
        }
    }

    /// <summary>Feeds what the event fights paid to the front hero, so that the bag has room for the next prizes.</summary>
    private void EatTheTreats()
    {
        var front = ShopPartyCellOwner.Instance!.HeroSlots[0];
        for (var page = 0; page < 2; page++)
        {
            foreach (var cell in ShopBag.Instance!.cells.Where(cell => cell.ItemDataL.OrNull()?.IsConsumable == true && Player.CanReach(cell)))
            {
                Player.Drag(cell, front);
                Assert.False(cell.ItemDataL.Exists());
            }

            Player.Click($"Page{page}/Turn");
        }
    }

    /// <summary>Hangs the decorations in the bag on the tree, and sleeps under it when it asks, taking the gifts into the bag.</summary>
    private void Shop(Seen seen, bool tendTheTree)
    {
        foreach (var hat in World.FindAll<BirthdayHatSpawner>())
        {
            if (hat.currentHatRef.Exists())
            {
                seen.UnitsWithHats++;
                seen.HatArt.Add(hat.currentHatRef.Require<Image>().Sprite?.AssetPath ?? "");
            }
            else
            {
                seen.UnitsWithoutHats++;
            }
        }

        EatTheTreats();
        if (xmasTreeController.Instance is not { } tree || !tree.SceneObject.IsActive)
        {
            return;
        }

        seen.TreeInShop = true;
        var bag = ShopBag.Instance!;
        for (var page = 0; page < 2 && tendTheTree; page++)
        {
            foreach (var cell in bag.cells.Where(cell => cell.ItemDataL.OrNull()?.IsDecoration == true && Player.CanReach(cell)))
            {
                int before = XmasPermanence.ActualPoints;
                Player.Drag(cell, tree);
                Assert.True(XmasPermanence.ActualPoints > before);
                seen.Hung++;
            }

            Player.Click($"Page{page}/Turn");
        }

        if (tree.XmasButton.OrNull() is { } sleep && sleep.SceneObject.IsActive)
        {
            Assert.Equal(xmasTreeController.LastLayerBeforeBoss, MapGlobalInfo.actualLayer);
            seen.PointsAtNight = XmasPermanence.ActualPoints;
            Player.Click(sleep);
            Seconds(xmasTreeController.NightSeconds);
            seen.Gifts = [.. tree.itemSlot.Select(gift => gift.ItemDataL.OrNull()?.Name ?? "")];
            foreach (var gift in tree.itemSlot.Where(gift => gift.ItemDataL.Exists()))
            {
                if (bag.GetEmptySlot() is { } room && Player.CanReach(room))
                {
                    Player.Drag(gift, room);
                    Assert.False(gift.ItemDataL.Exists());
                }
            }
        }
    }
}
