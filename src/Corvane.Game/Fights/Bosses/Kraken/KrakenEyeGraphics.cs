/*
 * Runs an eye on two routines. Blink sends the close and open triggers in turn from Started on,
 * while Shut is started by CloseEye, called directly or when skillRef fires, and makes the eye go.
 * Created subscribes CloseEye to skillRef and sets the delayed start of skillController; Destroyed
 * takes the subscription back.
 */
namespace Corvane.Game.Fights;

/// <summary>An eye in the dark: it blinks, may look for a victim with its own skills, and shuts for good once it has struck.</summary>
public sealed class KrakenEyeGraphics : Component
{
    public const string CloseTrigger = "CloseEye";
    public const string OpenTrigger = "OpenEye";

    private const float WakeSeconds = 2f;
    private const float ShutDelay = 0.5f;
    private const float ShutHold = 0.5f;
    private const float ShutFade = 0.5f;

    [Authored] public float cooldownClose = 2f;
    [Authored] public float cooldownOpen = 2f;
    [Authored] public bool loopAnim = true;
    [Authored] public FadeAndDie? fadeAndDie;

    /// <summary>Started two seconds after the eye appears.</summary>
    [Authored] public SkillController? skillController;

    /// <summary>Once this has fired, the eye shuts and goes.</summary>
    [Authored] public BaseSkill? skillRef;

    [Authored] public Animator? animator;

    /// <summary>
    /// Set by the first CloseEye and not cleared, so a skill that fires again cannot start a second
    /// Shut.
    /// </summary>
    private bool closing;

    public void CloseEye()
    {
        if (!closing)
        {
            closing = true;
            StartRoutine(Shut());
        }
    }

    protected override void Created()
    {
        if (!animator.Exists())
        {
            animator = this.GetComponentPlugged<Animator>();
        }
        if (skillRef.Exists())
        {
            skillRef.OnSkillActivated += CloseEye;
        }

        if (skillController.Exists())
        {
            // The controller is checked again when the wait ends, as it may be gone by then.
            StartRoutine(BrumelExtensions.WaitXSeconds(() => skillController.OrNull()?.Refresh(hardRefresh: true), WakeSeconds));
        }
    }

    protected override void Started() => StartRoutine(Blink());

    protected override void Destroyed()
    {
        if (skillRef.Exists())
        {
            skillRef.OnSkillActivated -= CloseEye;
        }
    }

    private IEnumerator<Wait> Blink()
    {
        // The test comes last, so an eye with loopAnim off still closes and opens once.
        do
        {
            yield return Wait.Seconds(cooldownClose);
            animator.OrNull()?.SetTrigger(CloseTrigger);
            yield return Wait.Seconds(cooldownOpen);
            animator.OrNull()?.SetTrigger(OpenTrigger);
        }
        while (loopAnim);
    }

    private IEnumerator<Wait> Shut()
    {
        yield return Wait.Seconds(ShutDelay);
        animator.OrNull()?.SetTrigger(CloseTrigger);
        // Both ways count from the close trigger: without fadeAndDie the eye is destroyed 0.5 +
        // 0.5 + 0.5 = 1.5 seconds after CloseEye.
        if (fadeAndDie.Exists())
        {
            fadeAndDie.Activate(ShutHold, ShutHold + ShutFade);
        }
        else
        {
            SceneObject.Destroy(ShutHold + ShutFade);
        }
    }
}
