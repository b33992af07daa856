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
            TargetSelectionHelper.GetAllEntitiesInRadius(Transform.Position, Reach, out var found, entityController.Team, matchTeam: false);
            TargetSelectionHelper.GetAllEntitiesInRadius(Transform.Position, Reach, out var ownSide, entityController.Team, matchTeam: true);
            foreach (var weed in found.Concat(ownSide).Where(each => each.IsOfTag(TumbleweedTag)))
            {
                effects.Activate(weed, entityController, SceneObject);
            }
        }
    }
}
