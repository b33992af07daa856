/*
 * Builds the older stage records by hand, without a fight, and checks how each one picks waves: a
 * stage lines up forced and random waves, a slot draws one of its own, and a zone looks waves up
 * by kind of fight. Waves are compared by reference, so a copy would fail.
 */
using Corvane.Game.Legacy;

namespace Corvane.Game.Tests.Legacy;

/// <summary>The older stage records, which no fight reads any more.</summary>
public sealed class OlderStageTests : HeadlessTest
{
    private static WaveText Wave(string key) => WaveText.Parse($"A: 1{key}\nA / . / .\n. / . / .\n. / . / .");

    [Fact]
    public void A_stage_opens_and_closes_with_its_forced_waves_and_draws_the_rest_from_its_pool()
    {
        var (open, close) = (Wave("mn"), Wave("tn"));
        List<WaveText> pool = [Wave("rn"), Wave("cn")];
        var stage = new Stage { ForcedWavesStart = [open], RandomWaves = pool, RandomWavesCount = 5, ForcedWavesEnd = [close], GoldReward = 3 };

        var waves = stage.GetStageConfiguration();

        // One opening wave, five draws and one closing wave make seven; the pool holds just two,
        // so draws must repeat.
        Assert.Equal(7, waves.Count);
        Assert.Same(open, waves[0]);
        Assert.Same(close, waves[^1]);
        Assert.All(waves.Skip(1).Take(5), wave => Assert.Contains(wave, pool));
        // With no pool given, the three random draws are left out rather than failing or leaving
        // gaps.
        Assert.Equal([open, close], new Stage { ForcedWavesStart = [open], RandomWavesCount = 3, ForcedWavesEnd = [close] }.GetStageConfiguration());
    }

    [Fact]
    public void A_wave_counts_every_unit_of_its_clusters_and_a_slot_gives_one_of_its_waves_or_none()
    {
        var knight = new Health();
        var wave = new WaveData { Clusters = [new Cluster([knight, knight], false, false, []), new Cluster([knight], true, false, [])] };
        // The first cluster holds the same unit twice and both count: 2 + 1 = 3.
        Assert.Equal(3, wave.EnemyCount);

        Assert.Null(new WaveSlot().GetRandom());
        Assert.Same(wave, new WaveSlot { PossibleWaves = [wave] }.GetRandom());
    }

    [Fact]
    public void A_zone_gives_the_waves_of_the_first_entry_for_the_kind_of_fight()
    {
        var (first, second) = (new List<WaveText> { Wave("mn") }, new List<WaveText> { Wave("rn") });
        var extra = new ZoneExtraWaves
        {
            ZoneId = ZoneId.Frost,
            DiffExtraWaves = [new() { Diff = CombatDifficulties.Elite, Waves = first }, new() { Diff = CombatDifficulties.Elite, Waves = second }],
        };

        Assert.Same(first, extra.GetWaves(CombatDifficulties.Elite));
        Assert.Null(extra.GetWaves(CombatDifficulties.Boss));
    }
}
