/*
 * Counts down the latest batch of clones as their Health reports deaths, and cancels the object
 * swap when the count reaches zero. Each new batch from the summon effect replaces the one being
 * watched.
 */
namespace Corvane.Game.Heroes;

/// <summary>Ends Wukong's vanishing act as soon as the last of his clones has fallen.</summary>
public sealed class EarlyComeback : Component
{
    [Authored] public DirectionalSummonEffect directionalSummon = null!;
    [Authored] public ToogleGameObjectsSkill? toogleGameObjects;

    private List<EntityController> oldSummons = [];

    public int aliveCount { get; private set; }

    protected override void Created() => directionalSummon.OnSummonCreation += Watch;

    protected override void Destroyed()
    {
        directionalSummon.OrNull()?.OnSummonCreation -= Watch;
        Forget();
    }

    private void Watch(List<EntityController> summons)
    {
        aliveCount = summons.Count;
        // Must run while oldSummons still holds the previous batch; otherwise a late death there
        // would lower the new count.
        Forget();
        oldSummons = [.. summons];
        foreach (var summon in oldSummons)
        {
            summon.Get<Health>()?.OnDiedEvent += CloneDied;
        }
    }

    private void Forget()
    {
        foreach (var summon in oldSummons)
        {
            // Clones already gone from the world are skipped.
            if (summon.Exists())
            {
                summon.Get<Health>()?.OnDiedEvent -= CloneDied;
            }
        }
    }

    private void CloneDied(Health clone)
    {
        aliveCount--;
        if (aliveCount <= 0)
        {
            toogleGameObjects.OrNull()?.CancelToogle();
        }
    }
}
