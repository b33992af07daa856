/*
 * Checks what the XmasEvent modifier changes in a fight (the goblin, the king's body sprite and
 * the picture on his end-of-combat card) and which skin gives him particles. The tests set things
 * up in one order: skin if any, then NewRun, then the modifier, then StartFight, so the fight
 * begins with all of them in place. Tests that need a finished fight run it through SkipTheWaves.
 */
namespace Corvane.Game.Tests.Seasons;

public sealed class WinterTests : GameTest
{
    /// <summary>
    /// Goblins are told apart by the path of their body sprite; a unit without a sprite compares as
    /// null and is not counted.
    /// </summary>
    private static int Goblins() => World.FindAll<GraphicsContainer>().Count(unit => unit.BodySpriteRenderer.Sprite?.AssetPath == "enemies/winter-goblin/body");

    /// <summary>Ends each wave at once, and answers how many waves the fight had.</summary>
    private int SkipTheWaves()
    {
        // The wave total is zero until the spawner has its waves, so nothing is ended before then.
        Until(() => CombatSpawner.Instance.GetWaveProgress().Waves > 0);
        // The condition acts as well as tests: each check ends a wave, then asks whether the fight
        // is won.
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        return CombatSpawner.Instance.GetWaveProgress().Waves;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_goblin_slips_in_once_before_the_last_wave_of_a_feast_fight(bool feast, int goblins)
    {
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, feast);
        StartFight();

        // With a single wave there would be none before the last, so the fight must have at least
        // two.
        Assert.True(SkipTheWaves() >= 2);
        Assert.Equal(goblins, Goblins());
    }

    /// <summary>
    /// During the feast both skins give body-xmas; outside it, skin gives body and skin-2 gives
    /// body-2.
    /// </summary>
    [Theory]
    [InlineData(true, "heroes/king/skin", "heroes/king/body-xmas")]
    [InlineData(true, "heroes/king/skin-2", "heroes/king/body-xmas")]
    [InlineData(false, "heroes/king/skin", "heroes/king/body")]
    [InlineData(false, "heroes/king/skin-2", "heroes/king/body-2")]
    public void The_king_dresses_for_the_feast_only_while_it_is_on_whatever_his_skin(bool feast, string skin, string look)
    {
        SkinManager.EquipSkin(Content.Load<SkinData>(skin));
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, feast);
        StartFight();
        Seconds(3);

        var king = Assert.Single(World.FindAll<KingController>());
        Assert.Equal(look, king.Get<GraphicsContainer>()!.BodySpriteRenderer.Sprite?.AssetPath);
    }

    [Theory]
    [InlineData(true, "heroes/king/body-xmas")]
    [InlineData(false, "heroes/king/body")]
    public void The_end_of_a_fight_shows_the_king_in_what_he_fought_in(bool feast, string look)
    {
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, feast);
        StartFight();
        SkipTheWaves();

        // Looks the card up afresh on each call, and a card counts only once it is running and
        // holds the king's data.
        EndCombatHudHero? KingsCard() => World.FindAll<EndCombatHudHero>().Find(card => card.IsRunning && card.heroData?.ID == HeroDataRework.KingID);
        Until(() => KingsCard() is not null);
        Assert.Equal(look, KingsCard()!.heroImage.Sprite?.AssetPath);
    }

    [Theory]
    [InlineData("heroes/king/skin-2", true)]
    [InlineData("heroes/king/skin", false)]
    public void Only_the_kings_prize_skin_brings_its_glimmer_into_a_fight(string skin, bool glimmers)
    {
        SkinManager.EquipSkin(Content.Load<SkinData>(skin));
        NewRun("knight");
        StartFight();
        Frames(2);

        var king = Assert.Single(World.FindAll<KingController>());
        // Aura is looked up for both skins, so the difference lies in the particles beneath it.
        Assert.Equal(glimmers, king.SceneObject.Child("Aura")!.GetAllInChildren<Particles>().Count > 0);
    }
}
