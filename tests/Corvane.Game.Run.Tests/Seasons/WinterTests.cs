/*
 * Fights with the feast modifier on or off, ends the waves by force, then counts the goblins by
 * their body sprite.
 */
namespace Corvane.Game.Tests.Seasons;

public sealed class WinterTests : GameTest
{
    private static int Goblins() => World.FindAll<GraphicsContainer>().Count(unit => unit.BodySpriteRenderer.Sprite?.AssetPath == "enemies/winter-goblin/body");

    /// <summary>Ends each wave at once, and answers how many waves the fight had.</summary>
    private int SkipTheWaves()
    {
        Until(() => CombatSpawner.Instance.GetWaveProgress().Waves > 0);
        Until(() =>
        {
            // Runs again on each check until victory, so the number of waves need not be known.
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

        // The waves are skipped inside this assertion, so the goblin count must come after it.
        Assert.True(SkipTheWaves() >= 2);
        Assert.Equal(goblins, Goblins());
    }
}
