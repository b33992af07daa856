namespace Corvane.Game.Core;

/// <summary>Sends birds across the screen from either side.</summary>
public sealed class BirdSpawner : Component
{
    private const float CrossingSeconds = 10f;

    /// <summary>The birds, drawn facing right, each with a <see cref="HorizontalMovementLoop"/>.</summary>
    [Authored] public List<SceneObject> spawnables = [];

    /// <summary>Seconds from one bird to the next.</summary>
    [Authored] public float delayBetweenSpawns = 5f;

    /// <summary>How far to the side of the centre they set off, in world units.</summary>
    [Authored] public float xPos;

    /// <summary>How far above or below the centre they may fly, in world units.</summary>
    [Authored] public float maxYPos;

    protected override void Started() => StartRoutine(SendBirds());

    private IEnumerator<Wait> SendBirds()
    {
        while (spawnables.Count > 0)
        {
            SendBird();
            yield return Wait.Seconds(delayBetweenSpawns);
        }
    }

    private void SendBird()
    {
        float direction = Rng.Cosmetic.Int(0, 100) > 50 ? 1f : -1f;
        var start = new Vector2(-direction * xPos, Rng.Cosmetic.Float(-maxYPos, maxYPos));
        foreach (HorizontalMovementLoop flight in World.Spawn(spawnables.GetRandom()!, start, 0f).GetAllInChildren<HorizontalMovementLoop>())
        {
            (flight.startDirection, flight.loop, flight.speed) = (direction, false, CrossingSeconds);
            flight.GetInChildren<SpriteView>()?.FlipX = direction < 0f;
            flight.Animate();
        }
    }
}
