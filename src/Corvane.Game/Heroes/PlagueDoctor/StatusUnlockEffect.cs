namespace Corvane.Game.Heroes;

/// <summary>Runs one list of effects until its caster's attribute reaches a threshold, and the other from then on.</summary>
public sealed class StatusUnlockEffect : EffectBase
{
    [Authored, KnownName(typeof(AttributeKey))] public string statusId = "";
    [Authored] public float valueToUnlock = 10f;

    /// <summary>Whether the attribute's percentage counts rather than its flat part.</summary>
    [Authored] public bool isMult;

    [Authored] public List<EffectBase> effectsToUnlock = [];
    [Authored] public List<EffectBase> effectsElse = [];

    private bool active;

    public override void LoadAttributes(AttributeController attributeController)
    {
        effectsElse.Load(attributeController);
        var value = attributeController.GetAttribute(statusId);
        if ((isMult ? value.Mult : value.Flat) >= valueToUnlock)
        {
            active = true;
            effectsToUnlock.Load(attributeController);
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        (active ? effectsToUnlock : effectsElse).Activate(target, owner, activator);
}
