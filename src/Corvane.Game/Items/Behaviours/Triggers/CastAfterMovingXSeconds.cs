/*
 * Each movement event adds the frame's time, scaled by the unit's speed, to accumulatedTimer, and
 * the skill fires when that reaches cooldown. Standing still only pauses the timer, as nothing but
 * a cast sets it back.
 */
namespace Corvane.Game.Items;

/// <summary>Casts each time its unit has walked for a while; a fast unit gets there sooner.</summary>
public sealed class CastAfterMovingXSeconds : SkillTrigger
{
    private const float SlowestPace = 0.05f;

    /// <summary>Seconds of walking.</summary>
    [Authored] public float cooldown = 3;

    private MovementController movementController = null!;
    private AttributeController attributeController = null!;
    private float accumulatedTimer;

    protected override void Created()
    {
        movementController = this.RequirePlugged<MovementController>();
        attributeController = this.RequirePlugged<AttributeController>();
    }

    protected override void Enabled()
    {
        PlayerInputMovement.OnPlayerMoveInput += StartCasting;
        movementController.OnMove += StartCasting;
    }

    protected override void Disabled()
    {
        PlayerInputMovement.OnPlayerMoveInput -= StartCasting;
        movementController.OnMove -= StartCasting;
    }

    private void StartCasting()
    {
        var percent = attributeController.GetAttribute("mSpeed").Mult - attributeController.GetAttribute("mSlow").Mult;
        // With mSpeed at 50 and mSlow at 20 a second counts as 1.3, so a cooldown of 3 is reached
        // in about 2.3 seconds. The floor keeps a net slow of 100 or more from stopping the timer
        // or running it backwards.
        accumulatedTimer += Time.Delta * Math.Max(SlowestPace, 1 + (percent / 100));
        if (accumulatedTimer >= cooldown)
        {
            accumulatedTimer = 0;
            Fire();
        }
    }
}
