namespace Corvane.Game.Fights;

/// <summary>Lightning that strikes near the red god's spears charges them, whichever side laid them.</summary>
public sealed class LightningChargeGroundSpear : EffectBase
{
    public const string SpearTag = "dreekspear";

    [Authored] public float radius = 2f;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        TargetSelectionHelper.GetAllSkillsInRadius(Transform.Position, radius, out var found, TeamFilter.Everyone.TeamId, matchTeam: false);
        foreach (var spear in found.Where(skill => skill.IsOfTag(SpearTag)))
        {
            spear.Get<DreekRedGroundSpearController>()?.Activate();
        }
    }
}
