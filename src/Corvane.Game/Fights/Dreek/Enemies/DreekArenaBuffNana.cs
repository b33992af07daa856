/*
 * Puts a buff on a unit that turns its position into an area and raises an event when that area
 * changes. Activate starts WatchGround on the buff controller, which asks DreekFloor for the area
 * each frame and passes it to ChangeDeity. Listeners can use OnDeityChange for the crossing or
 * read CurrentDeity at any time.
 */
namespace Corvane.Game.Fights;

/// <summary>Lets a Dreek enemy know whose ground it stands on.</summary>
public sealed class DreekArenaBuffNana : BuffEffect
{
    [Authored] public Sprite? blankSprite;
    [Authored] public Sprite? redSprite;
    [Authored] public Sprite? blueSprite;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new DreekArenaBuffNanaAux { BlankSprite = blankSprite, RedSprite = redSprite, BlueSprite = blueSprite }, owner);
}

/// <summary>Watches a unit's ground every frame, and says when it has crossed onto another god's.</summary>
public sealed class DreekArenaBuffNanaAux : BuffBase
{
    private Transform? entityTransform;

    public DreekArenaBuffNanaAux() => Id = "DreekBuffNana";

    public event Action<int>? OnDeityChange;

    public int CurrentDeity { get; private set; }

    public Sprite? BlankSprite { get; set; }
    public Sprite? RedSprite { get; set; }
    public Sprite? BlueSprite { get; set; }

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        entityTransform = buffController.Transform;
        buffController.StartRoutine(WatchGround());
        return true;
    }

    /// <summary>
    /// Left empty so that a repeated buff neither restarts the watch nor adds a second routine.
    /// </summary>
    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
    }

    public void ChangeDeity(int area)
    {
        // CurrentDeity starts at 0, so a first reading of 0 raises no event.
        if (area != CurrentDeity)
        {
            CurrentDeity = area;
            OnDeityChange?.Invoke(area);
        }
    }

    private IEnumerator<Wait> WatchGround()
    {
        // The first reading waits a frame, which gives listeners time to subscribe.
        yield return Wait.Frame;
        while (entityTransform.Exists())
        {
            ChangeDeity(DreekFloor.AreaOf(entityTransform.Position));
            yield return Wait.Frame;
        }
    }
}
