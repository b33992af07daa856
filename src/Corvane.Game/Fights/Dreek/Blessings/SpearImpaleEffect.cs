namespace Corvane.Game.Fights;

/// <summary>
/// A spear that pins whoever it passes through and drags them along; when it is spent it lets them go and runs its
/// closing effects on each of them. Bosses are too heavy to carry.
/// </summary>
public sealed class SpearImpaleEffect : EffectBase
{
    /// <summary>Run on every pinned unit as the spear lets go.</summary>
    [Authored] public List<EffectBase> effectsEnd = [];

    private EntityController? owner;
    private AttributeController? attributeController;

    public event Action? OnSpearRelease;

    /// <summary>In the order they were pinned.</summary>
    public List<EntityController> impaledTargets { get; } = [];

    public override void LoadAttributes(AttributeController attributes) => attributeController = attributes;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        this.owner = owner;
        if (!target.Exists())
        {
            Release();
            return;
        }

        if (target.IsBoss())
        {
            return;
        }

        impaledTargets.Add(target);
        var holder = World.Create(nameof(SpearImpaleAux), target.SceneObject);
        holder.Add<SpearImpaleAux>().Activate(target, this);
    }

    public void Release()
    {
        OnSpearRelease?.Invoke();
        if (attributeController.Exists())
        {
            effectsEnd.Load(attributeController);
        }

        foreach (var pinned in impaledTargets)
        {
            effectsEnd.Activate(pinned, owner, SceneObject);
        }

        impaledTargets.Clear();
        SceneObject.Destroy();
    }
}

/// <summary>Holds a pinned unit on its spear until the spear lets go.</summary>
[AddedBy(typeof(SpearImpaleEffect))]
public sealed class SpearImpaleAux : Component
{
    public EntityController? target { get; private set; }
    public SpearImpaleEffect? spear { get; private set; }

    public void Activate(EntityController pinned, SpearImpaleEffect carrier)
    {
        target = pinned;
        spear = carrier;
        pinned.Get<BuffController>()?.ReceiveBuff(new RootBuff { Duration = -1f });
        carrier.OnSpearRelease += SpearDestroyed;
    }

    public void SpearDestroyed()
    {
        if (target.Exists())
        {
            target.Get<BuffController>()?.RemoveBuff("Root");
            if (spear.Exists())
            {
                target.Transform.Position = CombatSpawner.ClampToScreenStatic(spear.Transform.Position);
            }
        }

        SceneObject.Destroy();
    }

    protected override void LateStep()
    {
        if (target.Exists() && spear.Exists())
        {
            target.Transform.Position = CombatSpawner.ClampToScreenStatic(spear.Transform.Position);
        }
    }

    protected override void Disabled()
    {
        if (spear.Exists())
        {
            spear.OnSpearRelease -= SpearDestroyed;
        }
    }
}
