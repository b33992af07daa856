namespace Corvane.Game.Fights;

/// <summary>Counts a chick towards bringing its Owl down early, for as long as the Owl still counts it.</summary>
public sealed class OwlChickDeathEffect : Component
{
    /// <summary>Without it the chick counts for nothing.</summary>
    [Authored] public OwlMovement? owlMovement;

    private Health? health;
    private bool setUpFlag;

    public void Register()
    {
        if (!owlMovement.Exists() || !health.Exists())
        {
            return;
        }

        owlMovement.AddChick();
        health.OnDiedEvent += OnDeath;
        setUpFlag = true;
        owlMovement.OnSecondPhasePreEnter += Unregister;
        owlMovement.OnDisjointChicks += Unregister;
    }

    /// <summary>The chick lives on, but its death no longer counts.</summary>
    public void Unregister()
    {
        health.OrNull()?.OnDiedEvent -= OnDeath;
    }

    public void OnDeath(Health dead)
    {
        if (setUpFlag && owlMovement.Exists())
        {
            owlMovement.RemoveChick();
        }
    }

    protected override void Created() => health = this.GetComponentPlugged<Health>();

    protected override void Enabled() => Register();

    protected override void Disabled()
    {
        if (setUpFlag && owlMovement.Exists())
        {
            owlMovement.OnSecondPhasePreEnter -= Unregister;
            owlMovement.OnDisjointChicks -= Unregister;
        }
    }
}
