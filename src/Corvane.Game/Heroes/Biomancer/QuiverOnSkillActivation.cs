/*
 * Scales a transform up by a factor whenever the skill raises its activation event, then tweens it
 * back to the size it had at the start.
 */
namespace Corvane.Game.Heroes;

/// <summary>Gives a part of the art a springy punch each time a skill fires.</summary>
public sealed class QuiverOnSkillActivation : Component
{
    private const float PunchSeconds = 0.3f;

    [Authored] public float quiverPower = 1.75f;
    [Authored] public Transform quiverTransform = null!;
    [Authored] public BaseSkill skill = null!;

    private Vector2 scale;

    protected override void Started() => scale = quiverTransform.Scale;

    protected override void Enabled() => skill.OnSkillActivated += Punch;

    protected override void Disabled() => skill.OnSkillActivated -= Punch;

    protected override void Destroyed() => quiverTransform.KillTweens();

    private void Punch()
    {
        // A punch still under way would go on writing the scale, so it ends first; the stored size
        // keeps quick repeats from adding up.
        quiverTransform.KillTweens();
        quiverTransform.Scale = scale * quiverPower;
        quiverTransform.TweenScale(scale, PunchSeconds).WithEase(Ease.OutBounce);
    }
}
