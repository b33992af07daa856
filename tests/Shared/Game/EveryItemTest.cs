namespace Corvane.Game.Tests;

/// <summary>
/// Takes items of the catalogue through a fight, a save and the Maw. Those whose skills leave traces spar on the way,
/// which takes a while, so they are tried in a project of their own and the two halves run side by side.
/// </summary>
public abstract class EveryItemTest : ItemTest
{
    private const float SparringSeconds = 14;

    /// <summary>
    /// What an item's skill leaves behind in a fight: a buff's id, the name of something that appears, or "damage" other
    /// than the carrier's own blows, a "heal", a hit from "near" or "far" that is softened, or an enemy "slain" outright.
    /// </summary>
    protected static readonly Dictionary<string, string> Traces = new()
    {
        ["bedroll"] = "heal",
        ["berry-pouch"] = "berries heal",
        ["black-hood"] = "slain",
        ["blue-pinwheel"] = "Gust hasted",
        ["bottled-storm"] = "arc damage BottledStorm",
        ["bramble-wreath"] = "damage",
        ["calling-card"] = "damage Root",
        ["censer"] = "heal",
        ["dirty-spoon"] = "dirtySpoonHeal heal",
        ["duelling-glove"] = "UpClose",
        ["elder-rune"] = "damage",
        ["friendship-bracelet"] = "heal",
        ["garlic-string"] = "IncreaseDamageClose damage",
        ["grave-candle"] = "heal",
        ["holy-water"] = "damage",
        ["icicle"] = "Chill",
        ["inside-out-armour"] = "damage",
        ["jar-of-bees"] = "stinger damage",
        ["live-coal"] = "CoalBurn damage",
        ["mirror-buckler"] = "Block Riposte hasted",
        ["necronomicrown"] = "risen damage",
        ["phoenix-feather"] = "heal",
        ["pocket-wormhole"] = "Disarm",
        ["powder-keg"] = "damage",
        ["restless-sabers"] = "saber saber-ap damage",
        ["royal-cutlery"] = "saber knife damage",
        ["rune-pebbles"] = "damage",
        ["scavengers-sack"] = "scavangeStack",
        ["sigil-of-ducking"] = "far",
        ["sigil-of-elbows"] = "near",
        ["spotters-goggles"] = "GogglesBuff damage",
        ["spring-glove"] = "Root",
        ["tame-comet"] = "damage",
        ["tar-bucket"] = "Tar",
        ["thunder-clogs"] = "damage",
        ["tin-opener"] = "damage",
        ["umbrella"] = "Block",
        ["vampires-dentures"] = "heal",
        ["viper-fang"] = "Venom damage",
        ["war-drum"] = "WarDrum hasted",
        ["whetstone"] = "KeenEdge Keenest damage",
    };

    /// <summary>These break, and have tests of their own.</summary>
    private static readonly string[] Breakable = ["piggy-bank", "glass-shiv"];

    /// <summary>What the fight has left so far.</summary>
    protected HashSet<string> Seen { get; } = [];

    /// <summary>The item folders in content, but for the breakable ones, that have a row of traces or that have none.</summary>
    protected static TheoryData<string> Folders(bool withTraces)
    {
        using var host = new HeadlessHost(CorvaneGame.Options);
        return
        [
            .. Content.Files.Select(file => file.Split('/')).Where(path => path is ["items", _, "item.yaml"]).Select(path => path[1])
                .Except(Breakable).Where(folder => Traces.ContainsKey(folder) == withTraces),
        ];
    }

    /// <summary>Gives the item to a hero, fights, saves, loads and sells it, and checks what it leaves at each step.</summary>
    protected void TakeThrough(string folder)
    {
        var template = Item(folder);
        Assert.Contains(template, Catalogue.itemList);
        var (slot, isEaten, price) = (RecruitACarrierFor(template), template.IsConsumable, template.GetSellValue());
        HeroDataRework Carrier() => PartyData.Instance.GetHeroInPosition(slot)!;
        var bare = AllAttributes();
        var expected = template.itemEffects.GroupBy(effect => effect.Attribute.Key)
            .ToDictionary(same => same.Key, same => same.Aggregate(Carrier().Attributes.GetAttribute(same.Key), (sum, effect) => sum + effect.Attribute.Value));

        Give(Carrier(), template);
        Assert.All(expected, stat => Assert.Equal(stat.Value, Carrier().Attributes.GetAttribute(stat.Key)));
        var equipped = AllAttributes();

        Fight(Traces.ContainsKey(folder));
        Assert.True(Traces.ContainsKey(folder) || !template.Skill.Exists() || template.Get<OnSellBehaviour>().Exists(), "Its skill needs a row of traces.");
        Assert.Empty(Traces.GetValueOrDefault(folder, "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(Seen));
        var grows = template.GetInChildren<ScavangerConverter>(includeInactive: true).Exists();
        var afterTheFight = AllAttributes();
        Assert.Equal(grows, !equipped.SequenceEqual(afterTheFight));

        SaveAndLoad();
        Enter("Shop Rework");
        Frames(5);
        Assert.Equal(afterTheFight, AllAttributes());

        var gold = ShopData.Instance.Gold;
        Assert.Equal(!isEaten, ShopSellPoint.Instance!.SellItem(ShopPartyCellOwner.Instance!.HeroSlots[slot].heroItems.GetItems()[0]));
        Frames(2);
        Assert.Equal(isEaten ? gold : gold + price, ShopData.Instance.Gold);
        if (!grows)
        {
            Assert.Equal(isEaten ? equipped : bare, AllAttributes());
        }
    }

    /// <summary>Answers with the slot of a lone hero who meets every condition of the item.</summary>
    private int RecruitACarrierFor(ItemData item)
    {
        NewRun();
        var conditions = item.itemEffects.SelectMany(effect => effect.Restrictions).ToList();
        var slot = Enumerable.Range(0, PartyData.HeroSlots).FirstOrDefault(each => conditions.Contains(TooltipAttributeOperator.GetPositionTag(each)!));
        var fitting = HeroDataManager.GetAllHeroes(includeKing: false).Find(hero => hero.HeroSynergies.Exists(synergy => conditions.Contains(synergy.ID)));
        var carrier = World.Spawn(fitting ?? HeroDataManager.Instance.GetHeroByID("knight")!);
        carrier.Operator.TakePosition(slot);
        PartyData.Instance.AddHeroToParty(carrier, slot);
        Frames();
        return slot;
    }

    protected void Fight(bool spars)
    {
        Health.GlobalSpawn += unit => unit.Require<BuffController>().OnBuffReceive += buff => Seen.Add(buff.Id);
        StartFight();
        if (spars)
        {
            Spar();
        }

        WinTheFight();
    }

    /// <summary>Nobody acts but the carrier, whose plain blows deal 1, while a few things befall it.</summary>
    private void Spar()
    {
        var (carrier, king) = (FrontUnit, KingController.Instance!.Require<EntityController>());
        var health = carrier.Require<Health>();
        var haste = carrier.Require<AttributeController>().GetAttribute("cdr").Mult;
        carrier.Require<SkillController>().RemoveAllSkills();
        king.Require<SkillController>().RemoveAllSkills();
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            enemy.Require<SkillController>().Stop();
            enemy.Require<BuffController>().ReceiveBuff(new HideBuff());
        };
        World.Spawn(Template<SceneObject>("{ extends: units/skills/melee, with: { damage: [1], scales: [], cooldown: 0.5, range: 3 } }"), carrier.SceneObject);

        var dummy = Template<Health>("{ extends: units/unit, with: { body: enemies/boar/body, hp: 5000 }, components: [!EntityController { team: 2, originalTeam: 2 }] }");
        Health Place(float degrees, float distance) => World.Spawn(dummy, carrier.Transform.Position + (Maths.Direction(degrees) * distance));
        List<Health> crowd = [Place(90, 1), Place(30, 1.5f), Place(60, 1.6f), Place(120, 1.6f), Place(150, 1.5f), Place(0, 4.5f)];
        crowd.ForEach(each => each.OnChangedEvent += lost => Note("damage", lost > 1.01f || lost is > 0 and < 0.99f));
        Array.ForEach([health, king.Require<Health>()], each => each.OnChangedEvent += lost => Note("heal", lost < -0.2f));
        Frames(5);

        float Suffer(Health? attacker)
        {
            var before = health.current;
            carrier.Hurt(4, attacker?.Require<EntityController>());
            return before - health.current;
        }

        Note("near", Suffer(crowd[0]) < Suffer(null) - 0.01f);
        Note("far", Suffer(crowd[^1]) < Suffer(null) - 0.01f);
        king.Require<Health>().SetCurrent(0.5f, isPercentage: true);
        for (var blow = 0; blow < 20 && health.GetPercentage() > 0.3f && !Seen.Contains("heal"); blow++)
        {
            carrier.Hurt(15, null);
        }

        carrier.Heal(0.1f, null);
        for (var fallen = 0; fallen < 10; fallen++)
        {
            var victim = Place(270, 3);
            Frames(2);
            victim.Die();
        }

        for (var step = 0; step < SparringSeconds * 5; step++)
        {
            var key = step % 2 == 0 ? Key.A : Key.D;
            Player.Hold(key);
            Seconds(0.2f);
            Player.Release(key);
            Seen.UnionWith(World.Roots.Where(each => each.IsActive).Select(each => each.Name));
            Note("hasted", carrier.Require<AttributeController>().GetAttribute("cdr").Mult > haste);
            World.Find<CollectibleBehaviour>()?.Transform.Position = carrier.Transform.Position;
        }

        crowd.ForEach(each => each.SetCurrent(0.1f, isPercentage: true));
        Seconds(1);
        Note("slain", crowd.Exists(each => !each.Exists()));
    }

    private void Note(string trace, bool isSeen)
    {
        if (isSeen)
        {
            Seen.Add(trace);
        }
    }
}
