namespace Corvane.Game.Heroes;

/// <summary>An older cooldown that once scaled by other attributes; it now works as the plain one, and says so.</summary>
public sealed class CooldownAlternativeScaleLegoSkill : CooldownLegoSkill
{
    [Authored] public List<CooldownAlternativeScaleLegoSkillAux> attributes = [new()];

    protected override void Created()
    {
        Log.Info($"Deprecated {SceneObject.Name}");
        base.Created();
    }
}

/// <summary>An attribute and its weight, which nothing reads any more.</summary>
public sealed class CooldownAlternativeScaleLegoSkillAux
{
    [Authored] public string key = AttributeConstants.Cooldown;
    [Authored] public float scale = 1f;
}
