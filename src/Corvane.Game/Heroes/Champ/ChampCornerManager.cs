namespace Corvane.Game.Heroes;

/// <summary>Turns the arena into a boxing ring, with a helper in each corner. A fight has one ring, however many Boxers.</summary>
public sealed class ChampCornerManager : UnitComponent
{
    /// <summary>Who stands in each corner.</summary>
    [Authored] public EntityController cornerTemplate = null!;

    /// <summary>The ropes, placed at the arena's centre.</summary>
    [Authored] public SceneObject? cornerVisuals;

    public static ChampCornerManager? Instance { get; private set; }

    protected override void Created()
    {
        base.Created();
        if (Instance.Exists())
        {
            SceneObject.Destroy();
        }
        else
        {
            Instance = this;
        }
    }

    protected override void Started()
    {
        if (Instance != this)
        {
            return;
        }

        var bounds = Summoning.InsideArena(new Vector2(float.MaxValue));
        foreach (var side in (ReadOnlySpan<Vector2>)[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)])
        {
            var corner = World.SpawnInactive(cornerTemplate, bounds * side);
            corner.LinkTeam(entity);
            corner.SceneObject.SetActive(true);
        }

        Feedback.Show(cornerVisuals, Vector2.Zero);
    }
}
