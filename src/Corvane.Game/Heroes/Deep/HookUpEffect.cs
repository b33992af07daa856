/*
 * Builds a throwaway picture of the catch: a hook sprite at the target's position with a copy of
 * the target's body sprite hung beneath it. Only the hook is moved and destroyed, and the target
 * is only read.
 */
namespace Corvane.Game.Heroes;

/// <summary>Shows the target dangling from a hook that is pulled up out of the arena. The target itself stays where it is.</summary>
public sealed class HookUpEffect : EffectBase
{
    private const float Height = 9f;
    private const float RiseSeconds = 2f;
    private const float Lifetime = 4f;
    private const float HangAngle = 45f;

    private static readonly Vector2 HangOffset = new(0, -0.5f);

    [Authored] public Sprite? hookSpriteRef;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // A target without graphics has no body to copy or scale to take, so no hook appears
        // either.
        if (!target.Exists() || target.Get<GraphicsContainer>() is not { } graphics || !graphics.Exists())
        {
            return;
        }

        var hook = World.Create("Hook");
        hook.Transform.Position = target.Transform.Position;
        var line = hook.Add<SpriteView>();
        (line.Sprite, line.Order) = (hookSpriteRef, 9);

        // Being a child of the hook, the body needs no tween of its own.
        var hooked = World.Create("Hooked", hook);
        hooked.Transform.LocalPosition = HangOffset;
        hooked.Transform.LocalAngle = HangAngle;
        hooked.Transform.Scale = graphics.Transform.Scale;
        var body = hooked.Add<SpriteView>();
        (body.Sprite, body.Order) = (graphics.BodySpriteRenderer.OrNull()?.Sprite, 10);

        // The rise takes 2 of the 4 seconds before removal, so the pair stays at height 9 for the
        // rest.
        hook.Transform.TweenY(Height, RiseSeconds);
        hook.Destroy(Lifetime);
    }
}
