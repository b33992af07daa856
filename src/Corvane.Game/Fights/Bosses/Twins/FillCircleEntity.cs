/*
 * Started runs a single routine that empties the dark image over the charge time, then pops the
 * bright one, starts the fade and tries the next skill, all in the same frame.
 */
namespace Corvane.Game.Fights;

/// <summary>A circle on the ground that fills while something gathers there, then fires its next skill and fades away.</summary>
public sealed class FillCircleEntity : Component
{
    [Authored] public float chargeDelay = 2f;

    /// <summary>The attribute that lengthens the charge.</summary>
    [Authored] public string delayStatScale = "BlinkDelay";

    [Authored] public Image? brightFill;
    [Authored] public Image? darkFill;
    [Authored] public BaseSkill? nextSkill;

    private FadeAndDieImage? fadeAndDie;
    private AttributeController? attributeController;

    protected override void Created()
    {
        fadeAndDie = this.GetComponentPlugged<FadeAndDieImage>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Started() => StartRoutine(Charge());

    private IEnumerator<Wait> Charge()
    {
        float elapsed = 0f;
        // Read once, so a later change of the attribute does not alter a charge under way. The
        // attribute adds seconds: 2 with a value of 0.5 gives 2.5.
        float charge = chargeDelay + (attributeController.OrNull()?.GetAttribute(delayStatScale).Value ?? 0f);
        while (true)
        {
            if (darkFill.Exists())
            {
                // Drawn before the end test, so the last pass shows the image emptied. A charge of
                // 0 or less draws 0 and goes straight on without waiting a frame.
                darkFill.FillAmount = charge > 0f ? 1f - (elapsed / charge) : 0f;
            }

            if (elapsed >= charge)
            {
                break;
            }

            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        if (brightFill.Exists())
        {
            brightFill.Transform.TweenScale(new Vector2(1.2f * brightFill.Transform.Scale.X), 0.15f);
        }

        fadeAndDie.OrNull()?.Activate();
        nextSkill.OrNull()?.TrySkill(out _);
    }
}
