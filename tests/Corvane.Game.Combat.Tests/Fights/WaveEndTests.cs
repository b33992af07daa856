/*
 * Plays real fights from a new run and cuts them short by killing the enemies, then looks for the
 * party's celebration in particles, labels and sounds. KillTheWave strikes down only the enemies
 * present at that moment, so winning a whole fight means calling it again and again inside Until
 * as new waves arrive.
 */
namespace Corvane.Game.Tests;

/// <summary>What the party shows as its fight goes well.</summary>
public sealed class WaveEndTests : GameTest
{
    [Fact]
    public void Each_cleared_wave_the_king_calls_his_party_on_and_they_shine_and_he_cheers_the_won_fight()
    {
        NewRun("knight", "archer");
        StartFight();
        var gold = Colour.FromHex("#ffc93c");
        // The king goes in last, which is what lets party[^1] stand for him further down.
        var party = PartyController.Instance.PartyPairingList.Select(pair => pair.Unit).Append(KingController.Instance!.Require<EntityController>()).ToList();
        bool Shines(EntityController unit, string sprite) =>
            unit.SceneObject.GetAllInChildren<Particles>().Exists(burst => burst.StartColour == gold && burst.Sprite?.AssetPath == sprite);

        Until(() => World.FindAll<EntityController>().Exists(unit => unit.Team == Teams.Enemy && unit.IsOfTag(UnitTags.Nana)), 10);
        Assert.DoesNotContain(World.FindAll<Label>(), label => label.SceneObject.IsActive && label.Text == "Onward!");
        KillTheWave();
        // Victory ends the wait as well, for a fight with a single wave never reaches a second.
        Until(() => CombatSpawner.Instance.GetWaveProgress().Current > 1 || CombatSpawner.Instance.CombatVictory, 10);
        Frames();

        Assert.All(party, unit => Assert.True(Shines(unit, "fx/star"), unit.SceneObject.Name));
        Assert.Contains(World.FindAll<Label>(), label => label.SceneObject.IsActive && label.Text == "Onward!");

        // The cheer is told from the shine of a cleared wave by its size, 14 particles or more;
        // both are the same gold.
        bool Cheers() => party[^1].SceneObject.GetAllInChildren<Particles>().Exists(burst => burst.StartColour == gold && burst.Burst >= 14);
        Assert.False(Cheers());
        Until(() =>
        {
            KillTheWave();
            return Cheers();
        }, 60);
        Assert.True(CombatSpawner.Instance.CombatVictory);
    }

    /// <summary>
    /// Skin 0 stays silent and skin 2 cries.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_war_king_cheers_a_won_fight_with_a_war_cry_of_his_skins_own(int skin, bool cries)
    {
        SkinManager.EquipSkin(SkinManager.GetHeroSkin("king", skin)!);
        NewRun("knight");
        StartFight();
        bool Cries() => World.FindAll<SoundSource>().Exists(source => source.IsPlaying && source.Clip?.AssetPath == "sounds/magic:rally");

        Until(() =>
        {
            KillTheWave();
            return CombatSpawner.Instance.CombatVictory;
        }, 60);
        Frames();

        Assert.Equal(cries, Cries());
    }

    /// <summary>
    /// The list is complete before the first death, and a Health without an EntityController is
    /// passed over.
    /// </summary>
    private static void KillTheWave() =>
        World.FindAll<Health>().Where(unit => unit.Get<EntityController>()?.Team == Teams.Enemy).ToList().ForEach(enemy => enemy.Die());
}
