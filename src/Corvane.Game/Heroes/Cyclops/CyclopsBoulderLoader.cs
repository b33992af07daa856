namespace Corvane.Game.Heroes;

/// <summary>
/// The Cyclops's hands. Touching a boulder picks it up; the throw carries it off; his death drops it where he falls.
/// He is handed a boulder of his own a moment into every fight, unless he has picked one up by then.
/// </summary>
public sealed class CyclopsBoulderLoader : Component, ITriggerEnter, ITriggerStay
{
    [Authored] public float initialLoadDelay = 1f;

    /// <summary>The boulder as it shows in his hands.</summary>
    [Authored] public SpriteView? boulderSprite;

    /// <summary>The throw, whose projectiles carry the boulder.</summary>
    [Authored] public SmartShootEffect smartShootEffect = null!;

    [Authored] public CyclopsBoulderController? startingBoulder;

    /// <summary>On while a boulder is held.</summary>
    [Authored] public ManualSwitchLegoSkill? manualSwitch;

    /// <summary>Tried once at each pick-up.</summary>
    [Authored] public BaseSkill? multiplyStrSkill;

    private EntityController entityController = null!;
    private GraphicsContainer? graphicsContainer;
    private Health? health;
    private Collider? collider2D;

    public CyclopsBoulderController? loadedBoulder { get; private set; }

    public bool IsLoaded => loadedBoulder.Exists();

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        health = this.GetComponentPlugged<Health>();
        collider2D = Get<Collider>();
        smartShootEffect.OnProjectileFire += ThrowBoulder;
        health.OrNull()?.OnDiedEvent += DropBoulder;
        boulderSprite.OrNull()?.SceneObject.SetActive(false);
    }

    protected override void Destroyed()
    {
        smartShootEffect.OrNull()?.OnProjectileFire -= ThrowBoulder;
        health.OrNull()?.OnDiedEvent -= DropBoulder;
    }

    protected override void Started() => StartRoutine(HandOverTheFirstBoulder());

    public void TriggerEntered(Collider other) => PickUpFrom(other);

    public void TriggerStayed(Collider other) => PickUpFrom(other);

    public void PickBoulder(CyclopsBoulderController boulder)
    {
        if (boulder.IsGrabbed)
        {
            return;
        }

        if (collider2D.Exists())
        {
            collider2D.IsSwitchedOn = false;
        }

        loadedBoulder = boulder;
        if (boulder.EntityController.OrNull() is { OriginalTeam: -1 } lying)
        {
            lying.LinkTeam(entityController);
        }

        boulder.Grabbed();
        if (boulderSprite.Exists())
        {
            boulderSprite.Sprite = boulder.SpriteRenderer.OrNull()?.Sprite;
            boulderSprite.SceneObject.SetActive(true);
        }

        graphicsContainer.OrNull()?.SetWeaponSprite(null, lockWeapon: true, forceUnlock: true);
        manualSwitch.OrNull()?.SetState(true);
        multiplyStrSkill.OrNull()?.TrySkill(out _);
    }

    public void ThrowBoulder(SmartProjectile projectile)
    {
        if (loadedBoulder.Exists())
        {
            projectile.Get<CyclopsBoulderProjectile>()?.SetUp(loadedBoulder);
        }

        loadedBoulder = null;
        boulderSprite.OrNull()?.SceneObject.SetActive(false);
        graphicsContainer.OrNull()?.RestoreWeaponSprite(forceUnlock: true);
        manualSwitch.OrNull()?.SetState(false);
        if (collider2D.Exists())
        {
            collider2D.IsSwitchedOn = true;
        }
    }

    public void DropBoulder(Health fallen)
    {
        if (!loadedBoulder.Exists())
        {
            return;
        }

        var boulder = loadedBoulder;
        loadedBoulder = null;
        boulder.Transform.Position = Transform.Position;
        boulder.IsGrabbed = false;
        if (boulder.EntityController.Exists())
        {
            boulder.EntityController.SetTeam(boulder.EntityController.OriginalTeam, overrideOriginal: false);
        }

        boulder.SceneObject.SetActive(true);
        boulder.StartAutoTrigger();
    }

    private IEnumerator<Wait> HandOverTheFirstBoulder()
    {
        yield return Wait.Seconds(initialLoadDelay);

        // One picked up in the meantime would be lost in his hands for the rest of the fight.
        if (IsLoaded || !startingBoulder.Exists())
        {
            yield break;
        }

        var boulder = World.Spawn(startingBoulder, Transform.Position);
        boulder.SceneObject.SetActive(true);
        PickBoulder(boulder);
    }

    private void PickUpFrom(Collider other)
    {
        if (!IsLoaded && other.Get<CyclopsBoulderController>() is { } boulder && !entityController.Require<Health>().IsDead)
        {
            PickBoulder(boulder);
        }
    }
}
