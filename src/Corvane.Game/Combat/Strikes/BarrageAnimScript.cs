namespace Corvane.Game.Combat;

/// <summary>Rains rocks on a diamond of ground. It is only for show: something else deals the damage.</summary>
public sealed class BarrageAnimScript : Component
{
    private const float FallsPerFireTime = 2.5f;

    /// <summary>One falling rock.</summary>
    [Authored] public SpriteView barrageTemplate = null!;

    /// <summary>The distance between landing points.</summary>
    [Authored] public float fireDist = 0.5f;

    /// <summary>Rocks for each landing point.</summary>
    [Authored] public float projectileDensity = 1f;

    /// <summary>One is drawn for each rock.</summary>
    [Authored] public List<Sprite> projectileSprites = [];

    /// <summary>From the centre of the diamond to its corners.</summary>
    [Authored] public float radius = 1f;

    /// <summary>The debris where a rock lands.</summary>
    [Authored] public SceneObject? rocksVFX;

    /// <summary>Where a rock starts, from its landing point.</summary>
    [Authored] public Vector2 spawnOffset = new(0f, 5f);

    /// <summary>Seconds; it sets both how fast the rocks fall and how quickly they follow each other.</summary>
    [Authored] public float totalFireTime = 0.5f;

    private readonly List<SpriteView> rocks = [];

    protected override void Started() => StartRoutine(Rain());

    protected override void Destroyed()
    {
        foreach (var rock in rocks)
        {
            rock.Transform.KillTweens();
            rock.SceneObject.Destroy();
        }
    }

    private IEnumerator<Wait> Rain()
    {
        var points = LandingPoints();
        var count = points.Count == 0 ? 0 : Math.Max(1, (int)(projectileDensity * points.Count));
        var fallSeconds = totalFireTime / FallsPerFireTime;
        List<Vector2> unused = [];
        for (var i = 0; i < count; i++)
        {
            if (unused.Count == 0)
            {
                unused.AddRange(points);
            }

            var pick = Rng.Cosmetic.Int(0, unused.Count);
            Drop(Transform.Position + unused[pick], fallSeconds);
            unused.RemoveAt(pick);
            yield return Wait.Seconds(fallSeconds / count);
        }
    }

    private List<Vector2> LandingPoints()
    {
        List<Vector2> points = [];
        for (var x = -radius; x <= radius && fireDist > 0f; x += fireDist)
        {
            var halfHeight = radius - MathF.Abs(x);
            for (var y = -halfHeight; y <= halfHeight; y += fireDist)
            {
                points.Add(new Vector2(x, y));
            }
        }

        return points;
    }

    private void Drop(Vector2 landing, float seconds)
    {
        var rock = World.SpawnActive(barrageTemplate, landing + spawnOffset);
        if (projectileSprites.Count > 0)
        {
            rock.Sprite = projectileSprites[Rng.Cosmetic.Int(0, projectileSprites.Count)];
        }

        rocks.Add(rock);
        rock.Transform.TweenPosition(landing, seconds).WithEase(Ease.Linear).OnComplete(() => Shatter(rock));
    }

    private void Shatter(SpriteView rock)
    {
        if (rocksVFX.Exists())
        {
            World.SpawnActive(rocksVFX, rock.Transform.Position);
        }

        rock.SceneObject.Destroy();
    }
}
