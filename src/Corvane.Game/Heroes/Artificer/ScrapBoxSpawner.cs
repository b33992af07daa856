namespace Corvane.Game.Heroes;

/// <summary>Drops a crate of scrap as the fight starts and after each wave. The player's first Artificer brings the only one.</summary>
public sealed class ScrapBoxSpawner : UnitComponent
{
    private const float FirstCrateSeconds = 1f;

    /// <summary>The crate.</summary>
    [Authored] public EntityController scrapBoxTemplate = null!;

    public static ScrapBoxSpawner? Instance { get; private set; }

    protected override void Started() => StartRoutine(Supply());

    protected override void Destroyed() => CombatSpawner.Instance.OrNull()?.OnEndWave -= SpawnCrate;

    private IEnumerator<Wait> Supply()
    {
        yield return Wait.Frame;
        if (Instance.Exists() || entity.OriginalTeam != Teams.Player)
        {
            SceneObject.Destroy();
            yield break;
        }

        Instance = this;
        SceneObject.SetParent(null);
        yield return Wait.Seconds(FirstCrateSeconds);
        SpawnCrate();
        CombatSpawner.Instance.OrNull()?.OnEndWave += SpawnCrate;
    }

    private void SpawnCrate()
    {
        var corner = Summoning.CornerOffset;
        World.SpawnActive(scrapBoxTemplate, new Vector2(Rng.Float(-corner.X, corner.X), Rng.Float(-corner.Y, corner.Y)));
    }
}
