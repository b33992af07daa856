namespace Corvane.Game.Fights;

/// <summary>Drops something deadly where the king stands, for him to walk away from.</summary>
public sealed class KrakenDeadly : BaseSkill
{
    [Authored] public SceneObject deadlySummon = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0;
        if (!KingController.Instance.Exists())
        {
            return false;
        }

        var copy = World.SpawnInactive(deadlySummon, KingController.Instance.Transform.Position);
        copy.Get<AttributeController>()?.CloneAttributes(this.RequirePlugged<AttributeController>(), 1);
        copy.SetActive(true);
        return true;
    }
}
