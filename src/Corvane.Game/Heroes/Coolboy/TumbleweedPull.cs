namespace Corvane.Game.Heroes;

/// <summary>Every moment, does its effects to each tumbleweed on the field.</summary>
public sealed class TumbleweedPull : Component
{
    private const float Reach = 30f;
    private const float Period = 0.2f;
    private const string TumbleweedTag = "tumbleweed";

    [Authored] public List<EffectBase> effects = [];

    private EntityController entityController = null!;

    protected override void Created() => entityController = this.RequirePlugged<EntityController>();

    protected override void Started() => StartRoutine(Pull());

    private IEnumerator<Wait> Pull()
    {
        while (true)
        {
            yield return Wait.Seconds(Period);
            // Both sides are found before any weed is pulled, the other side's first, and without lists of their own:
            // the pull goes on all fight long.
            using var found = TargetSearch.Entities(Transform.Position, Reach, new TeamFilter(entityController.Team, MatchTeam: false));
            using var ownSide = TargetSearch.Entities(Transform.Position, Reach, new TeamFilter(entityController.Team, MatchTeam: true));
            PullAll(found.Items);
            PullAll(ownSide.Items);
        }
    }

    private void PullAll(List<EntityController> near)
    {
        foreach (var weed in near)
        {
            if (weed.IsOfTag(TumbleweedTag))
            {
                effects.Activate(weed, entityController, SceneObject);
            }
        }
    }
}
