namespace Corvane.Game.Heroes;

/// <summary>With empty hands the Cyclops walks to the nearest boulder that can still be picked up; holding one, to the nearest enemy.</summary>
public sealed class CyclopsMovement : ChasingMovement
{
    private const float SearchInterval = 0.2f;

    [Authored] public CyclopsBoulderLoader? boulderLoader;
    [Authored] public float searchRadius = 30f;

    private EntityController? target;
    private float refreshTimer;

    protected override void Created()
    {
        base.Created();
        if (!boulderLoader.Exists())
        {
            boulderLoader = this.GetComponentPlugged<CyclopsBoulderLoader>();
        }
    }

    protected override EntityController? PickTarget()
    {
        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchInterval;
            target = (boulderLoader.Exists() && !boulderLoader.IsLoaded ? NearestFreeBoulder() : null)
                ?? TargetSearch.ClosestUnit(myTransform.Position, searchRadius, TeamFilter.EnemiesOf(entity));
        }

        return target;
    }

    /// <summary>A spent or carried boulder is no use, however near it lies.</summary>
    private EntityController? NearestFreeBoulder()
    {
        var here = Transform.Position;
        using var skills = TargetSearch.Skills(here, searchRadius, TeamFilter.Everyone);
        return skills.Best(here, static (skill, from) =>
            skill.IsOfTag(UnitTags.Boulder) && skill.Get<CyclopsBoulderController>() is { IsGrabbed: false }
                ? -Vector2.DistanceSquared(skill.Transform.Position, from)
                : float.NegativeInfinity);
    }
}
