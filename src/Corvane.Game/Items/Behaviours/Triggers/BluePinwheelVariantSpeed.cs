namespace Corvane.Game.Items;

/// <summary>Feeds a repeating row of percentages into an attribute effect, so that its bonus comes in gusts.</summary>
public sealed class BluePinwheelVariantSpeed : SkillTrigger
{
    private const string IconId = "BluePinwheel";

    [Authored] public List<float> variationSpeeds = [60, 45, 30, 15, 0, 0, 0, 0, 0, 0];

    /// <summary>One of the effects that the skill runs.</summary>
    [Authored] public GenericAttributeEffect genericAttributeSpeed = null!;
    [Authored] public Sprite? iconSpeed;
    [Authored] public Sprite? iconSlow;

    /// <summary>Physics steps from one value to the next.</summary>
    [Authored] public int frameDelay = 6;

    private BuffController buffController = null!;
    private int steps;

    protected override void Started()
    {
        buffController = this.RequirePlugged<BuffController>();
        buffController.ReceiveBuff(new EmptyBuff(IconId, iconSpeed));
    }

    protected override void PhysicsStep()
    {
        if (++steps % frameDelay == 0)
        {
            var percent = variationSpeeds[((steps / frameDelay) - 1) % variationSpeeds.Count];
            buffController.RequestBuffIcon(IconId)?.SetUp(percent >= 0 ? iconSpeed : iconSlow, jiggleworthy: false);
            genericAttributeSpeed.BonusValue.Mult = percent;
            Fire();
        }
    }
}
