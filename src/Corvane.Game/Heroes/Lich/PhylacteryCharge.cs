namespace Corvane.Game.Heroes;

/// <summary>Banks part of the damage its lich deals, up to a limit, for its drains to pour into an orb.</summary>
public sealed class PhylacteryCharge : Component
{
    private static readonly Colour Empty = new(1, 1, 1, 1);
    private static readonly Colour Full = new(1, 0, 0, 1);

    [Authored] public float maxCharge = 30f;
    [Authored] public float conversionFactor = 0.5f;
    [Authored] public OnDamageController onDamageController = null!;

    private CastingBar? castingBar;

    public float currentCharge { get; private set; }

    public float GetCurrentCharge() => currentCharge;

    public void AddCharge(float damage)
    {
        currentCharge = MathF.Min(currentCharge + (conversionFactor * damage), maxCharge);
        UpdateCastingBar();
    }

    public float TryGetCharge(float required)
    {
        var taken = MathF.Min(required, currentCharge);
        currentCharge -= taken;
        UpdateCastingBar();
        return taken;
    }

    public void UpdateCastingBar()
    {
        castingBar.OrNull()?.SetValue(currentCharge / maxCharge);
        castingBar.OrNull()?.SetColor(currentCharge == maxCharge ? Full : Empty);
    }

    protected override void Created() => castingBar = this.GetComponentPlugged<CastingBar>();

    protected override void Started() => onDamageController.OnDamageCaused += AddCharge;

    // The charge follows its lich's damage for as long as the lich lives; with the lich gone, it stops listening.
    protected override void Destroyed()
    {
        if (onDamageController.Exists())
        {
            onDamageController.OnDamageCaused -= AddCharge;
        }
    }
}
