namespace Corvane.Game.Fights;

/// <summary>The HUD's panel for how far the fight has come.</summary>
public sealed class StageDisplay : Component
{
    [Authored] public WaveCounter waveCounter = null!;

    /// <param name="currentWave">Counted from 0.</param>
    public void SetWaveText(int currentWave, int waveCount, CombatDifficulties difficulty) => waveCounter.SetWave(currentWave + 1, waveCount, difficulty);
}
