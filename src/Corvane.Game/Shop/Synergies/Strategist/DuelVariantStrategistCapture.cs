/*
 * Runs the capture circle as a state machine weighed by both sides. Every 0.1 seconds the
 * inherited routine calls DetectCapture, which sums the weights and hands them to the current
 * state; that state may claim the point or replace itself through SetState. Meanwhile the
 * inherited fill loop reads FillRate each frame, and a full drain calls Reset, which makes the
 * point claimable again.
 */
namespace Corvane.Game.Shop;

/// <summary>A capture point that both sides of a duel fight over, each with the weight of its units in the circle.</summary>
public sealed class DuelVariantStrategistCapture : StrategistCapture, ICapturePoint
{
    /// <summary>
    /// Halves and quarters add up exactly in a float, so the states can test the two sums for
    /// equality.
    /// </summary>
    private const float PetWeight = 0.5f;
    private const float MinionWeight = 0.25f;

    /// <summary>Tried at each check that finds the sides even.</summary>
    [Authored] public BaseSkill? contestedSkill;

    private ICaptureState currentState = new CaptureEmpty();

    protected override float SecondsBetweenChecks => 0.1f;

    protected override float FillRate => currentState.ProggressBar(this);

    public void SetState(ICaptureState state) => currentState = state;

    public void SetControllerTeam(bool playerTeam)
    {
        circleFill.Fill = playerTeam ? ImageFill.Clockwise : ImageFill.CounterClockwise;
        circleFill.Colour = playerTeam ? Colour.White : new Colour(1f, 0f, 0f, 1f);
        // The reward at capture goes to the allies of this entity, so its team must follow the
        // claim.
        entity.SetTeam(playerTeam ? Teams.Player : Teams.Enemy, overrideOriginal: true);
    }

    public void ShowContested() => contestedSkill.OrNull()?.TrySkill(out _);

    protected override void Reset() => SetState(new CaptureEmpty());

    protected override void DetectCapture()
    {
        float player = 0f;
        float enemy = 0f;
        using var units = TargetSearch.Units(Transform.Position, captureRadius, TeamFilter.Everyone);
        foreach (var unit in units)
        {
            // One ordinary unit with a pet weighs 1.5 and outweighs a single ordinary opponent at
            // 1.
            float weight = unit.IsOfTag(UnitTags.Pet) ? PetWeight : unit.IsOfTag(UnitTags.Nana) ? MinionWeight : 1f;
            player += unit.OriginalTeam == Teams.Player ? weight : 0f;
            enemy += unit.OriginalTeam == Teams.Enemy ? weight : 0f;
        }

        currentState.ControlUpdate(this, player, enemy);
    }
}
