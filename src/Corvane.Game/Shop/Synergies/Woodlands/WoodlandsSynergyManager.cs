namespace Corvane.Game.Shop;

/// <summary>Plants a stump and lays clues towards the corners, one at a time, until they have made it a tree.</summary>
public sealed class WoodlandsSynergyManager : MonoSingleton<WoodlandsSynergyManager>
{
    private const float CornerInset = 2f;

    /// <summary>The most clues in one fight.</summary>
    [Authored] public int cluesToFind = 6;

    /// <summary>Seconds before each clue appears.</summary>
    [Authored] public float clueSpawnDelay = 5f;

    /// <summary>The clue.</summary>
    [Authored] public DummyProjectile cluePickUp = null!;

    /// <summary>The stump's template.</summary>
    [Authored] public WoodlandsTreeStump woodlandsTreeStump = null!;

    /// <summary>Run on whoever collects a clue.</summary>
    [Authored] public List<EffectBase> pickUpEffects = [];

    /// <summary>The corners that this round has not used yet.</summary>
    private readonly List<int> positions = [0, 1, 2, 3];
    private WoodlandsTreeStump stump = null!;
    private int cluesFound;
    private int lastPos;

    public void UpdateQuest()
    {
        if (stump.Upgrade())
        {
            AwaitNextClue();
        }
    }

    protected override void Started()
    {
        stump = World.SpawnActive(woodlandsTreeStump, Vector2.UnitY, 0f);
        AwaitNextClue();
    }

    private void AwaitNextClue()
    {
        if (++cluesFound <= cluesToFind)
        {
            StartRoutine(BrumelExtensions.WaitXSeconds(LayClue, clueSpawnDelay));
        }
    }

    private void LayClue()
    {
        if (positions.Count == 0)
        {
            positions.AddRange(Enumerable.Range(0, FieldPickUps.Corners).Where(corner => corner != lastPos));
        }

        lastPos = positions[Rng.Int(0, positions.Count)];
        positions.Remove(lastPos);
        pickUpEffects.Load(this.RequirePlugged<AttributeController>());
        FieldPickUps.Lay(cluePickUp, FieldPickUps.Corner(lastPos, CornerInset) + Rng.InUnitDisc(), this.RequirePlugged<EntityController>(), pickUpEffects);
    }
}
