namespace Corvane.Game.Fights;

/// <summary>
/// The koi: every step the player takes casts its move skill, and a carrier reaching half its charges switches its
/// active skill on until the charges fall below half again.
/// </summary>
public sealed class MythicKoiController : Component
{
    public const float Threshold = 50f;

    [Authored] public BaseSkill? moveSkill;
    [Authored] public BaseSkill? activeSkill;
    [Authored] public BaseSkill? deactiveSkill;

    public static MythicKoiController? Instance { get; private set; }

    /// <summary>Whether the active skill is on.</summary>
    public static bool active { get; private set; }

    public static void SetCharges(float charges)
    {
        if (charges >= Threshold && !active)
        {
            active = true;
            Instance.OrNull()?.activeSkill.OrNull()?.TrySkill(out _);
        }
        else if (charges < Threshold && active)
        {
            active = false;
            Instance.OrNull()?.deactiveSkill.OrNull()?.TrySkill(out _);
        }
    }

    public void Cast() => moveSkill.OrNull()?.TrySkill(out _);

    protected override void Created()
    {
        Instance = this;

        // A fight begins with the skill off; a flag left over from the last fight would switch it off unasked, or never on.
        active = false;
    }

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(() => PlayerInputMovement.OnPlayerMoveInput += Cast, frames: 2));

    protected override void Disabled() => PlayerInputMovement.OnPlayerMoveInput -= Cast;
}
