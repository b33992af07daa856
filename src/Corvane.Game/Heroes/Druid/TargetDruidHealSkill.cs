namespace Corvane.Game.Heroes;

/// <summary>Acts on the most hurt ally that does not carry a buff yet.</summary>
public sealed class TargetDruidHealSkill : TargetingSkill
{
    /// <summary>Allies that carry this buff are passed over.</summary>
    [Authored] public string buffIdNew = "";

    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 30f;

    /// <summary>Whether the king counts for more and pets for less.</summary>
    [Authored] public bool typePriority = true;

    /// <summary>Whether pets are considered at all.</summary>
    [Authored] public bool canTargetPets = true;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        using var allies = TargetSearch.Units(Transform.Position, range, TeamFilter.AlliesOf(entity));
        var patient = allies.Best(this, static (ally, skill) => skill.NeedOf(ally));
        if (!patient.Exists() || NeedOf(patient) <= 0f)
        {
            return false;
        }

        effects.Run(attributeController, patient, entity, entity.SceneObject);
        return true;
    }

    private float NeedOf(EntityController ally)
    {
        bool isPassedOver = ally.IsOfTag(UnitTags.NoHeal)
            || (!canTargetPets && ally.IsOfTag(UnitTags.Pet))
            || ally.Get<BuffController>()?.HasBuff(buffIdNew) == true;
        return isPassedOver ? 0f : (1f - ally.HealthShare()) * (typePriority ? TargetByHealthLegoSkill.WeightOf(ally) : 1f);
    }
}
