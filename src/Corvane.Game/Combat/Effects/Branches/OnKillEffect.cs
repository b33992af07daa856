namespace Corvane.Game.Combat;

/// <summary>Runs its effects if the target dies within the frame. It goes before the damage in an effect list.</summary>
public sealed class OnKillEffect : CompositeEffect
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Part<Health>() is { } health)
        {
            health.StartRoutine(Listen(health, _ => effects.Activate(target, owner, activator)));
        }
    }

    private static IEnumerator<Wait> Listen(Health health, Action<Health> died)
    {
        health.OnDiedEvent += died;
        yield return Wait.Frame;
        health.OnDiedEvent -= died;
    }
}
