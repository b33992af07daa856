/*
 * Puts one unit at a time into a fight whose waves are stopped, lets it spar with a sturdy
 * partner, and compares what was seen with a table of expected traces. EnterAFightWithoutWaves
 * starts the run and listens for buffs, PartyHeroOf adds the recruited hero, and Spar adds the
 * partner, listens for hits and polls the names of active objects. These all write into the one
 * set of traces, which the tests read only after Spar returns. The theories take their heroes from
 * the content folders, so a new folder brings its own cases.
 */
namespace Corvane.Game.Tests;

/// <summary>Takes heroes and their shadows through a real fight, and looks for the traces that their skills leave.</summary>
public sealed class HeroesInAFightTests : GameTest
{
    /// <summary>
    /// Game time, not real time. A skill has to leave its trace within this span, so a slow
    /// cooldown added to a hero may need it longer.
    /// </summary>
    private const float SparringSeconds = 20f;

    /// <summary>A trace is the id of a buff that somebody receives, the name of something that appears, or a hit of some size.</summary>
    private readonly HashSet<string> traces = [];

    /// <summary>What each hero leaves at level 1, and what only level 3 leaves. A hero folder without a row here fails.</summary>
    private static readonly Dictionary<string, (string First, string Last)> Traces = new()
    {
        ["knight"] = ("hit:3.5 Block", "Root"),
        ["archer"] = ("arrow volley-arrow hit:2.5", "barrage hit:3"),
        ["champ"] = ("hit:2 hit:6 Root Tired", "thrown-stool"),
        ["imp"] = ("firebolt hit:1.25 ImpBurn", "ImpExplosion"),
        ["captain"] = ("hit:2 Soldier hit:1.5 CaptainRally", "Musketeer musket-ball"),
        ["artificer"] = ("hit:2.5 Turret", "ArtificerHaste"),
        ["hoplite"] = ("hit:2.5 javelin HopliteBreak", "hopliteCDR"),
        ["berserker"] = ("hit:3.5 whirl", "BerserkerRage"),
        ["ranger"] = ("bolt hit:2 Den hit:1 Vulnerability", "SecondFox"),
        ["paladin"] = ("hit:2.5 hit:3 sparkle", "Block Root"),
        ["cleric"] = ("light hit:3", "Revive"),
        ["rogue"] = ("hit:3.5 RogueStealth hit:10", "RogueSmoke"),
        ["bard"] = ("note hit:3 Encore", "MoshpitBuff"),
        ["slayer"] = ("hit:2.5 Bleed SlayerRhythm", "whirl"),
        ["huntress"] = ("spear hit:4 snare HuntressHunted", "Hail"),
        ["druid"] = ("Turtle hit:4", "TurtleLethargy"),
        ["wizard"] = ("spark hit:3.5 Block hit:5", "Root"),
        ["cupid"] = ("arrow hit:3 Lover Nest letter", "CupidArrowCounter"),
        ["oni"] = ("hit:4 hit:3 Slow", "OniBanquet"),
        ["ronin"] = ("hit:5 DemonMask HideAway", "hit:7"),
        ["wukong"] = ("hit:2.5 AoELine hit:6 banana", "Clone"),
        ["viking"] = ("hit:4 Frostbite VikingHide", "Permafrost"),
        ["frostwitch"] = ("bolt hit:2 Frostbite", "Winter"),
        ["coolboy"] = ("bullet hit:1.5 slug hit:5 Frostbite coolBullet", "ColdEye"),
        ["plaguedoctor"] = ("flask hit:1 PlagueResearch", "PlagueMiasma"),
        ["biomancer"] = ("hit:2 Den Root Disarm Hidden", "Bloom BiomancerBloom"),
        ["deepcultist"] = ("hit:3 tentacle hit:5", "CallL3"),
        ["sharkmancer"] = ("hook hit:2 SharkRush Pool", "SecondShark"),
        ["thesun"] = ("sunray Sunburn SunWarmth glimmer hit:2 moonray Moonchill beam", "Almanac"),
        ["lich"] = ("chill hit:2 LichPhylacterySelf", "ChillL3"),
        ["cyclops"] = ("CyclopsHeft", "Forge"),
        ["medusa"] = ("MedusaPetrifyBuff ManaShield Root Disarm", "Hunger"),
        ["siren"] = ("SirenTauntBuff Root Hidden Disarm", "SirenChorus"),
    };

    /// <summary>
    /// Traces that a shadow cannot leave: the Boxer's ring is the party's alone, the wizard's shadow casts from a side or
    /// the back and never in front, Cupid's shadow has nobody opposite to carry his arrows, the Sun's tips are the player's,
    /// the Viking's permafrost greets the enemies of the party alone, and only
    /// the party's Cyclops forges.
    /// </summary>
    private static readonly Dictionary<string, string> PartyOnly = new()
    {
        ["champ"] = "thrown-stool",
        ["wizard"] = "Block Root",
        ["cupid"] = "CupidArrowCounter",
        ["thesun"] = "Almanac",
        ["viking"] = "Permafrost",
        ["cyclops"] = "Forge",
    };

    /// <summary>Every hero that has a folder, found without a list to keep.</summary>
    public static TheoryData<string> Ids => [.. HeroFolders];

    /// <summary>The hero, its traces at level 1, and those that only level 3 leaves.</summary>
    public static TheoryData<string, string, string> Heroes
    {
        get
        {
            var rows = new TheoryData<string, string, string>();
            foreach (var id in HeroFolders)
            {
                // A hero without a row gets empty strings. Splitting one yields a single empty
                // trace that nothing leaves, so the level tests fail for that hero instead of
                // passing with nothing to check.
                var (first, last) = Traces.GetValueOrDefault(id, ("", ""));
                rows.Add(id, first, last);
            }

            return rows;
        }
    }

    /// <summary>
    /// The folder is the second segment of the record's path and serves as the hero's id. The King
    /// has a record too but is no hero to recruit, so he is left out.
    /// </summary>
    private static IEnumerable<string> HeroFolders =>
        Content.Matching(HeroDataRework.RecordsInFolders).Select(path => path.Split('/')[1]).Where(id => id != HeroDataRework.KingID);

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_hero_says_what_its_skills_leave_behind(string id) =>
        Assert.True(Traces.ContainsKey(id), $"Add a row for '{id}' to {nameof(Traces)}: the buffs, objects and hits that its skills leave.");

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_new_hero_uses_its_first_skills_and_not_its_last(string id, string first, string last)
    {
        Spar(PartyHeroOf(id, level: 1));

        Assert.Empty(first.Split(' ').Except(traces));
        // Hits are left out here, because a size does not tell which skill dealt it. For the
        // archer, "barrage" must be missing while "hit:3" is not looked at.
        Assert.Empty(Named(last).Intersect(traces));
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_hero_of_level_3_uses_all_its_skills(string id, string first, string last)
    {
        Spar(PartyHeroOf(id, level: 3));

        // Hit sizes are asked of the last skills only, since those listed for the first skills
        // were taken at level 1. The archer must leave arrow, volley-arrow, barrage and hit:3, but
        // not hit:2.5.
        Assert.Empty(Named(first).Concat(last.Split(' ')).Except(traces));
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_shadow_fights_with_the_same_skills_and_takes_its_helpers_with_it(string id, string first, string last)
    {
        EnterAFightWithoutWaves();
        // Spawned inactive so that the level is already set when the shadow's components wake.
        var shadow = World.SpawnInactive(HeroDataManager.Instance.GetHeroByID(id)!.ShadowHeroTemplate!, new Vector2(5, 0));
        shadow.Require<AttributeController>().level = 2;
        shadow.SceneObject.SetActive(true);

        var shadowUnit = shadow.Require<EntityController>();
        // Checked before sparring because Spar picks the partner's side from this team.
        Assert.Equal((Teams.Enemy, Teams.Enemy), (shadowUnit.Team, shadowUnit.OriginalTeam));
        Spar(shadowUnit);
        shadow.Die();
        // Gives helpers and lingering objects time to go after their owner's death, before the
        // search for units that still name the shadow as owner.
        Seconds(5);

        // Hit sizes are not compared for a shadow, and what only the party can leave is forgiven.
        // Cupid's shadow still owes arrow, Lover, Nest and letter, but not CupidArrowCounter.
        Assert.Empty(Named($"{first} {last}").Except(traces).Except(PartyOnly.GetValueOrDefault(id, "").Split(' ')));
        // Boulders are the field's, not their thrower's: they stay where they lie for any Cyclops to pick up.
        Assert.DoesNotContain(World.FindAll<EntityController>(), left => left.ownerRef == shadowUnit && !left.IsOfTag(UnitTags.Boulder));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void An_elite_fight_is_led_by_its_heros_shadow(string id)
    {
        NewRun("knight");
        EnterNode(NodeTypes.Elite, id);
        bool hasComeOut = false;
        CombatSpawner.OnEnemySpawn += enemy =>
        {
            // The flag is only ever raised, so later spawns without the tag cannot undo it. Each
            // enemy dies a second after it appears, which lets the fight run through to its
            // victory.
            hasComeOut |= enemy.IsOfTag(id);
            enemy.StartRoutine(BrumelExtensions.WaitXSeconds(() => enemy.Require<Health>().Die(), 1f));
        };

        Until(() => CombatSpawner.Instance.CombatVictory, 120);

        Assert.True(hasComeOut);
    }

    [Fact]
    public void The_biomancers_biomass_grows_the_krasis_that_he_calls_into_the_fight()
    {
        var biomancer = PartyHeroOf("biomancer", level: 1);
        Seconds(1);
        // Single also asserts that there is exactly one Krasis of this owner, so the test fails if
        // none has come or if a second one has.
        var krasis = World.FindAll<KrasisGrowSkill>().Single(each => each.GetComponentPlugged<EntityController>()?.ownerRef == biomancer);
        var unit = krasis.Require<EntityController>();
        float size = unit.Transform.Scale.X;

        biomancer.Require<BiomassController>().GainBiomass(21);

        // The 21 biomass make ten stacks, and the attack damage multiplier below rises by one for
        // each stack.
        Assert.Equal(10, krasis.currentStacks);
        Assert.True(unit.Transform.Scale.X > size, $"The Krasis stayed at scale {size} with {krasis.currentStacks} stacks.");
        Assert.Equal(10f, unit.Require<AttributeController>().GetAttribute(AttributeConstants.AttackDamage).Mult, 3);
    }

    /// <summary>
    /// The mutation chosen in the shop reaches the Krasis: its bonus, its look for the zone with the zone's overlay, and
    /// the skill of its mutation, whose traces are a leech on a foe, a little one in the field, or a foe dragged in.
    /// </summary>
    [Theory]
    [InlineData(KrasisLooks.Poison, ZoneId.Forest, "bio10", AttributeConstants.MagicDamage, 7f, "")]
    [InlineData(KrasisLooks.Mother, ZoneId.Koiland, "bio23", AttributeConstants.Cooldown, 75f, "Blood")]
    [InlineData(KrasisLooks.Frog, ZoneId.Dreek, "bio34", AttributeConstants.Armor, 3f, "Mask")]
    [InlineData(0, ZoneId.Deep, "bio02", KrasisLooks.MutationKey, 0f, "")]
    public void A_mutated_krasis_wears_its_zones_look_and_fights_with_its_mutation(
        int mutation, ZoneId zone, string look, string bonusKey, float bonus, string overlay)
    {
        // The zone and the mutation are set after recruiting but before the fight starts, so they
        // are in place when the Krasis is called.
        var biomancer = PartyHeroOf("biomancer", level: 3, hero =>
        {
            ZonesManager.Instance.SetCurrentZone(zone);
            hero.Attributes.SetAttribute(KrasisLooks.MutationKey, new AttributeValue(mutation, 0f));
        });
        Seconds(1);
        var krasis = World.FindAll<KrasisMutation>().Single(each => each.GetComponentPlugged<EntityController>()?.ownerRef == biomancer);
        var ownerValue = biomancer.Require<AttributeController>().GetAttribute(bonusKey);
        var value = krasis.Require<AttributeController>().GetAttribute(bonusKey);

        Assert.Equal(look, krasis.Require<SkinController>().ExtraID);
        // The Krasis copies attributes from its owner, so only the difference is the mutation's
        // bonus. Flat and Mult are summed so that a row need not say which of them carries it. The
        // row without a mutation compares the mutation key itself and expects 0.
        Assert.Equal(bonus, (value.Flat + value.Mult) - (ownerValue.Flat + ownerValue.Mult), 3);
        Assert.True(krasis.mutationPacks[mutation].IsActiveSelf);
        // Both overlays are checked each time: the one named must have a sprite and the other
        // none. An empty name matches neither, so both must be bare.
        foreach (var name in (string[])["Blood", "Mask"])
        {
            Assert.Equal(name == overlay, krasis.SceneObject.Child($"Art/Rig/Body/{name}")!.Get<SpriteView>()!.Sprite is not null);
        }

        bool leeched = false, brooded = false, lashed = false;
        // The tongue sits in the Frog pack, which may be inactive for other mutations, so the
        // search includes inactive objects. Fewer than 2 charges means that it has been used.
        var tongue = krasis.SceneObject.Child("Mutations/Frog/Tongue")!.GetInChildren<LimitedChargesSkill>(includeInactive: true)!;
        Health.GlobalSpawn += unit => brooded |= unit.Get<KrasilingMutation>().Exists();
        // The partner is looked at every few frames and the flags only go up, so a leech or a
        // spent charge counts even if it is gone by the end.
        Spar(krasis.Require<EntityController>(), partner =>
        {
            leeched |= partner.SceneObject.GetInChildren<ParasiteImage>().Exists();
            lashed |= tongue.charges < 2;
        });

        // Compares all three flags at once: a mutation must show its own trace and neither of the
        // others, and mutation 0 must show none.
        Assert.Equal((mutation == KrasisLooks.Poison, mutation == KrasisLooks.Mother, mutation == KrasisLooks.Frog), (leeched, brooded, lashed));
    }

    [Fact]
    public void The_rogues_backstab_reaches_for_tokens_and_takes_none()
    {
        var rogue = PartyHeroOf("rogue", level: 1);
        var knight = HeroDataManager.Instance.GetHeroByID("knight")!;
        ShopData.Instance.AddTokens((knight.HeroSynergies[0], 2));
        var held = ShopData.Instance.GetTokens();
        bool changed = false;
        // Subscribed after the tokens are added, as adding them would otherwise raise the flag
        // before the fight.
        ShopData.Instance.OnTokensChange += () => changed = true;

        Spar(rogue);

        // Without these two checks the test could pass for the wrong reason: the backstab has to
        // land, and it has to carry the effect that reaches for tokens.
        Assert.Contains("hit:10", traces);
        Assert.Contains(rogue.SceneObject.Child("Backstab")!.Require<TargetClosestLegoSkill>().effects, effect => effect is TokenStealEffect);
        Assert.False(changed);
        Assert.Equal(held, ShopData.Instance.GetTokens());
    }

    private static IEnumerable<string> Named(string traces) => traces.Split(' ').Where(trace => !trace.StartsWith("hit:", StringComparison.Ordinal));

    private EntityController PartyHeroOf(string id, int level, Action<HeroDataRework>? dress = null)
    {
        EnterAFightWithoutWaves(() =>
        {
            var hero = Recruit(id, level);
            dress?.Invoke(hero);
        });
        // The run starts without heroes and recruits just this one, so the first pairing is its
        // unit.
        return PartyController.Instance.PartyPairingList[0].Unit;
    }

    /// <summary>
    /// The order matters: heroes join before the fight starts, and synergies are cleared after
    /// recruiting, so their bonuses do not shift the hit sizes in the table. The buff listener is
    /// added before StartFight to catch buffs received early by units that spawn with it. Stopping
    /// the spawner's routines keeps waves from adding traces of their own, and the King's large
    /// health keeps him standing through the sparring.
    /// </summary>
    private void EnterAFightWithoutWaves(Action? recruit = null)
    {
        NewRun();
        recruit?.Invoke();
        SynergyManager.Instance.Clear();
        Health.GlobalSpawn += unit => unit.Require<BuffController>().OnBuffReceive += buff => traces.Add(buff.Id);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        KingController.Instance!.Require<Health>().SetHealth(5000);
    }

    /// <summary>Gives the unit a partner that stands beside it and hits back.</summary>
    private void Spar(EntityController unit, Action<EntityController>? watch = null)
    {
        var partner = Spawn<EntityController>("""
            extends: units/unit
            with: { body: enemies/boar/body, hp: 5000, mass: 100 }
            children:
              Bite: { extends: units/skills/melee, with: { damage: [3], range: 3 } }
            """);
        partner.SetTeam(unit.Team == Teams.Player ? Teams.Enemy : Teams.Player, overrideOriginal: true);
        partner.Transform.Position = unit.Transform.Position + new Vector2(1.2f, 0);
        // Records hits that the partner is about to take, under the invariant culture, so that 3.5
        // reads "hit:3.5" on a machine that writes decimals with a comma.
        partner.Require<Health>().OnBeforeCausingDamageTrigger += hit => traces.Add(FormattableString.Invariant($"hit:{hit.Value}"));
        Frames(2);
        // Enough health to outlast 20 seconds of bites, as a unit that died early would leave
        // skills unused.
        unit.Require<Health>().SetHealth(5000);

        float end = Time.Now + SparringSeconds;
        while (Time.Now < end)
        {
            Frames(3);
            // Collects names from the world's roots and from the unit's direct children, active
            // ones only. Something that comes and goes within three frames can be missed, and
            // anything nested deeper is not seen.
            traces.UnionWith(World.Roots.Concat(unit.SceneObject.Children).Where(each => each.IsActive).Select(each => each.Name));
            watch?.Invoke(partner);
        }

    }
}
