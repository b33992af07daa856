/*
 * Starts fights in a new run and checks how they end, what they pay and how much the king suffers,
 * along with the reading of wave texts. The order matters: NewRun first, then whatever the case
 * sets, then StartFight, after which Seconds or Until lets game time pass. Handlers put on
 * OnEnemySpawn steer the enemies as they appear.
 */
namespace Corvane.Game.Tests;

public sealed class FightTests : GameTest
{
    [Fact]
    public void A_won_fight_pays_gold_and_a_token_completes_its_node_and_is_saved()
    {
        NewRun("knight", "archer");
        StartFight();
        // Each enemy dies half a second after it spawns, so the fight is won whatever the heroes
        // do.
        CombatSpawner.OnEnemySpawn += enemy => enemy.StartRoutine(BrumelExtensions.WaitXSeconds(() => enemy.Require<Health>().Die(), 0.5f));

        Until(() => CombatSpawner.Instance.CombatVictory, 120);
        // Starting again without quitting leaves only what the victory itself had saved.
        Relaunch(quitFirst: false);

        Assert.Equal((9, 1, false), (ShopData.Instance.Gold, MapGlobalInfo.actualLayer, RunStateManager.RunReset));
        Assert.All(PartyData.Instance.HeroesRework.Existing(), hero => Assert.Equal(1, hero.Tokens));
    }

    [Fact]
    public void The_kings_death_ends_the_run_once_however_often_the_button_is_clicked()
    {
        NewRun("knight");
        // The modifier must be set before the fight. The hero dies first and the king after him,
        // so nobody is left standing.
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.PermaDeath, true);
        var resets = 0;
        AchievementManager.OnRunReset += () => resets++;
        StartFight();

        PartyController.Instance.PartyPairingList[0].Unit.Require<Health>().Die();
        KingController.Instance!.Require<Health>().Die();
        Seconds(1);
        var screen = World.Find<EndCombatHudController>()!;
        Player.Click(screen.continueButton);
        // Calls the button's ending a second time after the click. The counter must still stand at
        // one.
        screen.EndLevel();
        Until(() => Scenes.Current == "VictoryScreen");

        Assert.Equal((1, true), (resets, RunStateManager.RunReset));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(2, 4)]
    [InlineData(4, 0)]
    public void Each_living_hero_spares_the_king_a_quarter_of_a_blow(int heroes, float taken)
    {
        NewRun([.. new[] { "archer", "ranger", "bard", "cleric" }.Take(heroes)]);
        // Without this the four heroes' synergies could change the damage too, and the case is
        // about their number alone.
        SynergyManager.Instance.Clear();
        StartFight();
        var king = KingController.Instance!.Require<Health>();
        var before = king.current;

        // Each hero takes a quarter, 2 of the 8, so two heroes leave 4 and four leave nothing.
        king.TakeDamage(new DamagePayload(8));

        Assert.Equal(taken, before - king.current, 0.01);
    }

    [Theory]
    [InlineData(GameModeKeys.Campaign, false)]
    [InlineData(GameModeKeys.Tutorial, true)]
    public void The_king_strikes_faster_in_the_tutorial_only(string mode, bool isFaster)
    {
        BrumelSaveManager.SwapGameMode(mode);
        NewRun();
        // Both cases play the same layer, which leaves the game mode as the only difference.
        MapGlobalInfo.actualLayer = 1;
        StartFight();

        Assert.Equal(isFaster, KingController.Instance!.Require<AttributeController>().CalculateCooldown(1) < 1);
    }

    [Fact]
    public void Sudden_death_ends_a_wave_that_nobody_can_win()
    {
        NewRun();
        StartFight();
        // The king loses his skills and enemies are stopped as they spawn, so neither side can win
        // by fighting.
        KingController.Instance!.Require<SkillController>().RemoveAllSkills();
        CombatSpawner.OnEnemySpawn += enemy => enemy.Require<SkillController>().Stop();

        Seconds(55);
        Assert.Equal(1, CombatSpawner.Instance.GetWaveProgress().Current);
        // The first wave is still on after 55 seconds, and must be over within 40 more, by the
        // next wave or by defeat.
        Until(() => CombatSpawner.Instance.GetWaveProgress().Current > 1 || CombatSpawner.Instance.CombatDefeat, 40);
    }

    /// <summary>
    /// In order: only two rows, a cluster B with no cell, and the name A given twice.
    /// </summary>
    [Theory]
    [InlineData("A: 2mn\nA / /\n/ /")]
    [InlineData("A: 2mn\nB: 1rn\nA / /\n/ /\n/ /")]
    [InlineData("A: 2mn\n+A: 1rn\nA / /\n/ /\n/ /")]
    public void A_wave_without_three_rows_or_with_an_unplaced_or_repeated_cluster_is_rejected(string text) =>
        Assert.Throws<FormatException>(() => WaveText.Parse(text));

    [Fact]
    public void A_wave_text_gives_its_clusters_with_their_flags_units_and_cells()
    {
        NewRun();
        CombatManager.Instance.LoadBossSpawn();

        // The plus sign sets PlusSign and the star HideSpawn. Rows run from top to bottom and
        // cells from left to right, so A stands at top left and bottom right.
        var wave = CombatManager.Instance.ReadStageText(WaveText.Parse("+A: 2mn & 1 rn & tn\n*B: 3cn\nA / /\n/ B /\n/ / A"), isEvent: false, "");

        Assert.Equal([(3, true, false), (3, false, true)], wave.Select(cluster => (cluster.Enemies.Count, cluster.PlusSign, cluster.HideSpawn)));
        Assert.Equal([new(SpawnX.Left, SpawnY.Top), new(SpawnX.Right, SpawnY.Bot)], wave[0].SpawnPointID);
    }
}
