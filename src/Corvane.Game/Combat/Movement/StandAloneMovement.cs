namespace Corvane.Game.Combat;

/// <summary>Chases the closest enemy, looking for a closer one a few times a second.</summary>
public class StandAloneMovement : ChasingMovement
{
    private const float SearchInterval = 0.2f;

    [Authored] public float searchRadius = 30f;

    private EntityController? target;
    private float refreshTimer;

    protected override EntityController? PickTarget()
    {
        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchInterval;
            target = TargetSearch.ClosestUnit(myTransform.Position, searchRadius, TeamFilter.EnemiesOf(entity));
        }

        return target;
    }
}
