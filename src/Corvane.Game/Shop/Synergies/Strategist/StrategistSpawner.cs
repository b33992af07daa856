namespace Corvane.Game.Shop;

/// <summary>Keeps a capture point in one of the corners, with a pause, and an aura, after each capture.</summary>
public sealed class StrategistSpawner : MonoSingleton<StrategistSpawner>
{
    private const float PauseSeconds = 8f;

    /// <summary>The point.</summary>
    [Authored] public StrategistCapture StrategistTemplate = null!;

    /// <summary>Runs during the pause.</summary>
    [Authored] public AuraEmitter? auraEmitter;

    /// <summary>Handed to each point.</summary>
    [Authored] public List<EffectBase> Effects = [];

    protected override void Started() => SpawnPoint();

    private void SpawnPoint()
    {
        var point = World.SpawnInactive(StrategistTemplate, FieldPickUps.RandomCorner());
        point.Effects = [.. Effects];
        point.OnCapture += () => StartRoutine(NextPoint());
        point.SceneObject.SetActive(true);
    }

    private IEnumerator<Wait> NextPoint()
    {
        auraEmitter.OrNull()?.StartAura();
        yield return Wait.Seconds(PauseSeconds);
        auraEmitter.OrNull()?.StopAura();
        SpawnPoint();
    }
}
