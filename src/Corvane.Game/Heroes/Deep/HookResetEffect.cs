namespace Corvane.Game.Heroes;

/// <summary>Marks its hook as used, once, so that the field lays a new one elsewhere a while later.</summary>
public sealed class HookResetEffect : EffectBase
{
    private bool used;
    private Vector2 position;

    public override void LoadAttributes(AttributeController attributeController) => Arm();

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (used)
        {
            return;
        }

        used = true;

        // Only the field that lays hooks once replaces them one by one; the one that lays waves needs no telling.
        DeepFishing.Instance.OrNull()?.TriggerRespawn(position);
    }

    // A hook is a bare shot that nothing loads, so it takes its place as it is laid, before anything can bite or it bobs.
    protected override void Created() => Arm();

    private void Arm()
    {
        used = false;
        position = Transform.Position;
    }
}
