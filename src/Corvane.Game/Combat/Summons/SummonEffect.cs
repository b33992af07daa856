namespace Corvane.Game.Combat;

/// <summary>Summons a unit for the effect's owner at once, up to a cap.</summary>
public sealed class SummonEffect : EffectBase
{
    /// <summary>At a corner of the arena (in a duel, on the owner's side) rather than on the target.</summary>
    [Authored] public bool spawnAtRandomCorner = true;

    [Authored] public int summonCap = 2;

    [Authored] public EntityController summonTemplate = null!;

    [Authored] public FloatingTextEffect? floatingText;

    private int summonActive;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        var place = target.OrNull()?.Transform ?? activator.OrNull()?.Transform;
        if (summonActive >= summonCap || !owner.Exists() || !place.Exists())
        {
            return;
        }

        summonActive++;
        Summon(Summoning.InsideArena(spawnAtRandomCorner ? RandomCorner(owner) : place.Position), owner);
        floatingText.OrNull()?.Activate(target, owner, SceneObject);
    }

    public void Summon(Vector2 position, EntityController owner) =>
        Summoning.Spawn(summonTemplate, position, owner).Get<Health>()?.OnDiedEvent += _ => summonActive--;

    private static Vector2 RandomCorner(EntityController owner)
    {
        var isLeft = DuelProgressManager.IsGameModeDuel ? owner.OriginalTeam != Teams.Player : Rng.Value > 0.5f;
        return Summoning.CornerOffset * new Vector2(isLeft ? -1f : 1f, Rng.Value > 0.5f ? -1f : 1f);
    }
}
