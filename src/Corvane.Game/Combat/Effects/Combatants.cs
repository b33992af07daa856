namespace Corvane.Game.Combat;

/// <summary>What effects ask of, and do to, an entity that may be absent or lack the part in question.</summary>
public static class Combatants
{
    /// <summary>The component on the entity's own object, or null when either is missing.</summary>
    public static T? Part<T>(this EntityController? entity) where T : class => entity.OrNull()?.Get<T>();

    /// <summary>Stricter than existing: a unit killed this frame exists until the frame ends.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EntityController? entity) =>
        entity.Exists() && entity.Get<Health>() is not { IsDead: true };

    public static bool IsBoss(this EntityController entity) => entity.IsOfTag(UnitTags.Boss);

    /// <summary>From 0 to 1; something without health counts as unhurt.</summary>
    public static float HealthShare(this EntityController entity) => entity.Get<Health>()?.GetPercentage() ?? 1f;

    public static bool HasAnyTag(this EntityController entity, List<string> tags)
    {
        foreach (string tag in tags)
        {
            if (entity.IsOfTag(tag))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Bosses suffer a third of a stun's length, a slow's strength and the like.</summary>
    public static float Resisted(this EntityController entity, float amount) => entity.IsBoss() ? amount / 3f : amount;

    /// <summary>
    /// Answers with the hit as the target's defences left it, or null when the target has no health. The answer is good
    /// for this frame only.
    /// </summary>
    public static DamagePayload? Hurt(this EntityController? target, float damage, EntityController? owner) =>
        target.Part<Health>()?.TakeDamage(DamagePayload.Lend(damage, owner));

    public static void Heal(this EntityController? target, float amount, EntityController? owner) =>
        target.Part<Health>()?.TakeHeal(DamagePayload.Lend(amount, owner));
}
