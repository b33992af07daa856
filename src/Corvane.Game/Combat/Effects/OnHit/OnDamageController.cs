namespace Corvane.Game.Combat;

/// <summary>Relays the damage that a projectile or an effect dealt up to the unit behind it.</summary>
public sealed class OnDamageController : Component, IReusable
{
    /// <summary>The next controller to be told.</summary>
    [Authored] public OnDamageController? OwnerOnDamageController;

    private OnDamageController? firstOwner;

    public event Action<float>? OnDamageCaused;

    public void SetNewOwner(OnDamageController? owner) => OwnerOnDamageController = owner;

    public void Reuse(Component template) => OwnerOnDamageController = firstOwner;

    public void DamageCaused(float amount)
    {
        if (amount > 0f)
        {
            OnDamageCaused?.Invoke(amount);
            OwnerOnDamageController.OrNull()?.DamageCaused(amount);
        }
    }

    protected override void Created() => firstOwner = OwnerOnDamageController;
}
