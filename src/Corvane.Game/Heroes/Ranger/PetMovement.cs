/*
 * Each search turn picks whom to follow, an enemy first and the king failing that, and each frame
 * walks towards that target plus an offset. FindEnemy and FindAlly set the offset and stop radius
 * along with the target, so the three must change together.
 */
namespace Corvane.Game.Heroes;

/// <summary>Chases the closest enemy, and potters about near the king when there is none.</summary>
public sealed class PetMovement : SteeringMovement
{
    private const float RoamRadius = 2.5f;
    private const float RoamStopRadius = 1f;
    private const float SecondsAtOnePlace = 2f;

    /// <summary>Whether it keeps to the king even with enemies about.</summary>
    [Authored] public bool stayWithParty;

    private Vector2 offset;
    private float realStopRadius;
    private float refreshTimerAlly;

    public override bool FindEnemy()
    {
        // On failure the offset and stop radius stay, so a stroll by the king goes on.
        if (!base.FindEnemy())
        {
            return false;
        }

        (realStopRadius, offset) = (stopRadius, Vector2.Zero);
        return true;
    }

    public void FindAlly()
    {
        if (Time.Now >= refreshTimerAlly && KingController.Instance.OrNull() is { } king)
        {
            target = king.RequirePlugged<EntityController>();
            (realStopRadius, offset) = (RoamStopRadius, Rng.InUnitDisc() * RoamRadius);
            // The spot holds for 2 seconds but moves with the king, as the offset is added to his
            // current position.
            refreshTimerAlly = Time.Now + SecondsAtOnePlace;
        }
    }

    protected override void FrameStep()
    {
        if (TakeSearchTurn() && (stayWithParty || !FindEnemy()))
        {
            FindAlly();
        }

        if (target.Exists())
        {
            MoveCaller(target.Transform.Position + offset, realStopRadius);
        }
        else
        {
            movementController.Move(Vector2.Zero);
        }
    }
}
