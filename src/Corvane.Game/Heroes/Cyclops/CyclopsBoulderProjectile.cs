namespace Corvane.Game.Heroes;

/// <summary>
/// Rides on a thrown projectile with the boulder that it carries: the shot looks like the boulder, hits as it does, and
/// puts it down again where it lands.
/// </summary>
public sealed class CyclopsBoulderProjectile : EffectBase, IReusable
{
    [Authored] public SpriteView? spriteRenderer;

    /// <summary>Turned off for boulders that are not rocks.</summary>
    [Authored] public ManualSwitchLegoEffect? manualSwitch;

    [Authored] public BaseSkill? destructionFXSkill;

    private CyclopsBoulderController? loadedBoulder;
    private SmartProjectile? smartProjectile;

    /// <summary>The boulder of its last throw was put down where that throw landed.</summary>
    public void Reuse(Component template) => loadedBoulder = null;

    protected override void Created() => smartProjectile = this.GetComponentPlugged<SmartProjectile>();

    public void SetUp(CyclopsBoulderController boulder)
    {
        loadedBoulder = boulder;
        if (spriteRenderer.Exists() && boulder.SpriteRenderer.Exists())
        {
            spriteRenderer.Sprite = boulder.SpriteRenderer.Sprite;
            spriteRenderer.Colour = boulder.SpriteRenderer.Colour;
        }

        smartProjectile.OrNull()?.ChangeTargeter(boulder.GetTargeter());
        if (!boulder.IsRock)
        {
            manualSwitch.OrNull()?.SetState(false);
        }

        boulder.Grabbed();
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!loadedBoulder.Exists() || (loadedBoulder.IsRock && target.Exists()))
        {
            return;
        }

        RestoreBoulder();
    }

    public void RestoreBoulder()
    {
        if (!loadedBoulder.Exists())
        {
            return;
        }

        var boulder = loadedBoulder;
        loadedBoulder = null;
        boulder.Transform.Position = CombatSpawner.ClampToScreenStatic(Transform.Position);
        boulder.SceneObject.SetActive(true);
        boulder.Trigger();
    }
}
