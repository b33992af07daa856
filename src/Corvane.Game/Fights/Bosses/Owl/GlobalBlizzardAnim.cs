namespace Corvane.Game.Fights;

/// <summary>Ice raining on the whole arena, in batches, except round the burning fire, where the party can shelter.</summary>
public sealed class GlobalBlizzardAnim : Component
{
    /// <summary>Seconds from the first frame until the ice is let go.</summary>
    [Authored] public float timer = 2f;

    /// <summary>Seconds that one piece takes to fall.</summary>
    [Authored] public float impactDelay = 0.5f;

    [Authored] public float totalTime = 1f;
    [Authored] public SpriteView barragePrefab = null!;
    [Authored] public List<Sprite> projectileSprites = [];

    /// <summary>Spacing of the points where ice lands.</summary>
    [Authored] public float fireDist = 0.5f;

    /// <summary>Share of the points that get a piece.</summary>
    [Authored] public float projectileDensity = 1f;

    [Authored] public SceneObject? rocksVFX;
    [Authored] public Vector2 spawnOffset = new(0f, 8f);
    [Authored] public float screenX = 19.5f;
    [Authored] public float screenY = 10.5f;
    [Authored] public int barrageClusters = 4;
    [Authored] public float bonfireRadius = 2f;

    private readonly List<SpriteView> fallingRenderers = [];

    public void SetTimer(float newDelay) => timer = newDelay - impactDelay;

    public void Fire()
    {
        var shelter = BonfireManager.Instance.OrNull()?.GetLitBonfire();
        if (!shelter.Exists())
        {
            return;
        }

        var points = new List<Vector2>();
        for (float across = -screenX; across <= screenX; across += fireDist)
        {
            for (float up = MathF.Abs(across) - screenY; up <= screenY - MathF.Abs(across); up += fireDist)
            {
                if (Vector2.Distance(new Vector2(across, up), shelter.Transform.Position) > bonfireRadius)
                {
                    points.Add(new Vector2(across, up));
                }
            }
        }

        if (points.Count > 0)
        {
            StartRoutine(SpawnProjectiles(points, Math.Max(1, (int)(projectileDensity * points.Count))));
        }
    }

    public IEnumerator<Wait> SpawnProjectiles(List<Vector2> spawnPoints, int spawnAmount)
    {
        // A batch of at least one piece, or a small blizzard would never fall and never end.
        int cluster = Math.Max(1, spawnAmount / barrageClusters);
        int fallen = 0;
        while (fallen < spawnAmount && spawnPoints.Count > 0)
        {
            for (int inBatch = 0; inBatch < cluster && spawnPoints.Count > 0; inBatch++, fallen++)
            {
                int at = Rng.Int(0, spawnPoints.Count);
                var landing = spawnPoints[at] + Transform.Position;
                spawnPoints.RemoveAt(at);
                var piece = World.SpawnActive(barragePrefab, landing + spawnOffset, 0f);
                fallingRenderers.Add(piece);
                if (projectileSprites.Count > 0)
                {
                    piece.Sprite = projectileSprites.Random();
                }

                piece.Transform.TweenPosition(landing, impactDelay).WithEase(Ease.Linear).OnComplete(() => BreakStuff(piece));
            }

            yield return Wait.Seconds(totalTime / cluster);
        }
    }

    public void BreakStuff(SpriteView piece)
    {
        fallingRenderers.Remove(piece);
        if (rocksVFX.Exists())
        {
            World.SpawnActive(rocksVFX, piece.Transform.Position);
        }

        piece.SceneObject.Destroy();
    }

    protected override void Started() => StartRoutine(FireLater());

    // Ice still in the air would otherwise hang there for the rest of the fight.
    protected override void Destroyed()
    {
        foreach (var piece in fallingRenderers)
        {
            piece.OrNull()?.SceneObject.Destroy();
        }

        fallingRenderers.Clear();
    }

    private IEnumerator<Wait> FireLater()
    {
        yield return Wait.Seconds(timer);
        Fire();
    }
}
