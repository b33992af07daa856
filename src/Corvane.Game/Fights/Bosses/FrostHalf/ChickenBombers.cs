namespace Corvane.Game.Fights;

/// <summary>The hen's squadron: bombers in three patterns across the arena, then her return, then chicks in threes.</summary>
public sealed class ChickenBombers : Component
{
    private const float FormationGap = 0.25f;
    private const float PatternPause = 3f;
    private static readonly Vector2 EastGate = new(15f, 10f);
    private static readonly Vector2 WestGate = new(-15f, 0f);

    [Authored] public BossFrostHalfController bossFrostHalfController = null!;
    [Authored] public EntityController chickenRef = null!;
    [Authored] public SceneObject bomberChickenRef = null!;
    [Authored] public List<PointPair> pointPairs = [];
    [Authored] public List<PointPair> rapidFire1 = [];
    [Authored] public List<PointPair> rapidFire2 = [];

    /// <summary>Seconds that a bomber takes for its path, however long.</summary>
    [Authored] public float speed = 3f;

    /// <summary>Three chicks from one side of the arena.</summary>
    public void SummonChickens()
    {
        var gate = Rng.Value > 0.5f ? WestGate : EastGate;
        for (int each = 0; each < 3; each++)
        {
            World.SpawnActive(chickenRef.SceneObject, gate, 0f);
        }
    }

    protected override void Started()
    {
        // The squadron's object stays in the scene after the hen falls; chicks and bombers it sent do the same.
        if (bossFrostHalfController.Exists())
        {
            StartRoutine(Run());
        }
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(PatternPause);
        foreach (var path in pointPairs)
        {
            for (int each = 0; each < 3; each++)
            {
                yield return Wait.Seconds(FormationGap);
                Send(path);
            }

            yield return Wait.Seconds(PatternPause);
        }

        foreach (var volleys in new[] { rapidFire1, rapidFire2 })
        {
            for (int volley = 0; volley < 3; volley++)
            {
                volleys.ForEach(Send);
                yield return Wait.Seconds(FormationGap);
            }

            yield return Wait.Seconds(PatternPause);
        }

        bossFrostHalfController.OrNull()?.Comeback();
    }

    private void Send(PointPair path)
    {
        var bomber = World.SpawnActive(bomberChickenRef, path.startPoint, 0f);
        bomber.Transform.TweenPosition(path.endPoint, speed).WithEase(Ease.Linear).OnComplete(() => bomber.Destroy());
    }
}
