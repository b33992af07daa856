namespace Corvane.Game.Fights;

/// <summary>Runs the waves of a fight, and announces each step of it.</summary>
public sealed class CombatSpawner : MonoSingleton<CombatSpawner>
{
    private static readonly Vector2 ArenaBounds = new(9.5f, 5f);

    /// <summary>Half the arena's width and height, in world units.</summary>
    [Authored] public Vector2 ScreenBounds = ArenaBounds;

    /// <summary>How far the corner spawn points lie from the centre, in world units.</summary>
    [Authored] public Vector2 SpawnOffset = new(7.5f, 3.5f);

    public static Action<EntityController>? OnEnemySpawn { get; set; }

    public Action? OnCombatStart { get; set; }

    public Action? OnStartWave { get; set; }

    public Action? OnEndWave { get; set; }

    public Action? OnCombatEnd { get; set; }

    public bool CombatDefeat { get; private set; }

    public static Vector2 ClampToScreenStatic(Vector2 position) => Vector2.Clamp(position, -ArenaBounds, ArenaBounds);

    public Vector2 ClampToScreen(Vector2 position) => Vector2.Clamp(position, -ScreenBounds, ScreenBounds);

    public (int Cleared, int Waves) GetWaveProgress() => (0, 0);

    public AttributeController? GetAttributeController(bool isHero) => null;

    public void LoseGame() => CombatDefeat = true;
}
