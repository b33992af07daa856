namespace Corvane.Game.Combat;

/// <summary>Runs its effects, then ignores activations until its cooldown is over.</summary>
public sealed class CooldownEffect : CompositeEffect, ICooldown
{
    /// <summary>Seconds until the effects can run again; -1 for never.</summary>
    [Authored] public float cooldown = 2f;

    /// <summary>Seconds until they can run for the first time, unaffected by haste.</summary>
    [Authored] public float coolup;

    /// <summary>The attributes that count as haste here.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public List<string> scales = [AttributeConstants.Cooldown];

    private readonly CooldownTimer<CooldownEffect> timer;
    private float? updatedCooldown;

    public CooldownEffect() => timer = new(this);

    public Action<float>? OnCooldownEnter { get; set; }

    public Action? OnCooldownReset { get; set; }

    public override void LoadAttributes(AttributeController attributeController)
    {
        base.LoadAttributes(attributeController);
        updatedCooldown = attributeController.CalculateCooldown(cooldown, scales);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (timer.IsReady)
        {
            effects.Activate(target, owner, activator);
            EnterCooldown();
        }
    }

    public void EnterCooldown() => EnterCooldown(updatedCooldown ?? cooldown);

    public void EnterCooldown(float externalCooldown) => timer.Start(externalCooldown);

    public float GetCoolup() => coolup;

    protected override void Started()
    {
        if (coolup > 0f)
        {
            EnterCooldown(coolup);
        }
    }
}
