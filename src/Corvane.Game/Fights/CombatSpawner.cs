namespace Corvane.Game.Fights;

/// <summary>Runs the waves of a fight.</summary>
public sealed class CombatSpawner : MonoSingleton<CombatSpawner>
{
    public bool CombatDefeat { get; private set; }

    public void LoseGame() => CombatDefeat = true;
}
