namespace Corvane.Game.Fights;

/// <summary>An egg that grows, hatches a troop of chicks round itself and bursts. Broken before that, it hatches nothing.</summary>
public sealed class EggController : Component
{
    private const float HardQuicker = 0.75f;

    [Authored] public Colour mainColor = Colour.White;
    [Authored] public Particles? deathParticles;
    [Authored] public EntityController chickRef = null!;

    /// <summary>One chick for each, at this offset from the egg.</summary>
    [Authored] public List<Vector2> troopPositions = [];

    [Authored] public float hatchDuration = 3f;

    /// <summary>Tried once, right after the chicks are out.</summary>
    [Authored] public BaseSkill? nextSkill;

    protected override void Started()
    {
        if (RunScaling.Difficulty == 2)
        {
            hatchDuration -= HardQuicker;
        }

        Transform.TweenScale(1f, hatchDuration).WithEase(Ease.Linear).OnComplete(Hatch);
    }

    protected override void Destroyed()
    {
        if (!deathParticles.Exists())
        {
            return;
        }

        var burst = World.Spawn(deathParticles.SceneObject, Transform.Position);
        burst.Transform.Scale *= 2f;
        var particles = burst.Require<Particles>();
        particles.StartColour = mainColor;
        particles.DestroyWhenDone = true;
        burst.SetActive(true);
    }

    private void Hatch()
    {
        foreach (var offset in troopPositions)
        {
            World.SpawnActive(chickRef.SceneObject, Transform.Position + offset);
        }

        nextSkill.OrNull()?.TrySkill(out _);
        SceneObject.Destroy();
    }
}
