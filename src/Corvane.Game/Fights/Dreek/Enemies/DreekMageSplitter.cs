/*
 * Hands each attack to one of three skills, chosen by the ground its unit stands on. Created
 * listens for buffs until a DreekArenaBuffNanaAux arrives; from then on TrySkill reads
 * CurrentDeity from it, and OnDeityChange tries the matching change skill at each crossing.
 * Started picks the opening change skill from the position alone, as it does not rely on the buff.
 */
namespace Corvane.Game.Fights;

/// <summary>A mage whose attack is the one of the god whose ground it stands on, and that changes as it crosses over.</summary>
public sealed class DreekMageSplitter : BaseSkill
{
    [Authored] public BaseSkill blankSkill = null!;
    [Authored] public BaseSkill redSkill = null!;
    [Authored] public BaseSkill blueSkill = null!;

    /// <summary>Tried once as the mage reaches the middle, the red half or the blue half.</summary>
    [Authored] public BaseSkill? changeBlankSkill;
    [Authored] public BaseSkill? changeRedSkill;
    [Authored] public BaseSkill? changeBlueSkill;

    private BuffController? buffController;
    private DreekArenaBuffNanaAux? dreekBuff;

    public void OnBuffReceive(BuffBase buff)
    {
        if (buff is DreekArenaBuffNanaAux ground)
        {
            // Stops listening after the first ground buff, since a second subscription would try
            // the change skill twice per crossing.
            buffController.OrNull()?.OnBuffReceive -= OnBuffReceive;
            dreekBuff = ground;
            ground.OnDeityChange += OnDeityChange;
        }
    }

    public void OnDeityChange(int area)
    {
        var change = area switch
        {
            DreekProgressController.Blue => changeBlueSkill,
            DreekProgressController.Red => changeRedSkill,
            DreekProgressController.Neither => changeBlankSkill,
            _ => null,
        };
        change.OrNull()?.TrySkill(out _);
    }

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        // Before the ground buff has arrived this gives null, so no attack is made.
        var skill = dreekBuff?.CurrentDeity switch
        {
            DreekProgressController.Blue => blueSkill,
            DreekProgressController.Red => redSkill,
            DreekProgressController.Neither => blankSkill,
            _ => null,
        };
        // A missing skill returns false with the cooldown still 0.
        return skill.Exists() && skill.TrySkill(out cooldown);
    }

    protected override void Created()
    {
        buffController = this.GetComponentPlugged<BuffController>();
        buffController.OrNull()?.OnBuffReceive += OnBuffReceive;
    }

    protected override void Started()
    {
        base.Started();
        if (DreekFloor.IsInCentre(Transform.Position))
        {
            changeBlankSkill.OrNull()?.TrySkill(out _);
        }
        else
        {
            // Outside the centre, negative X is the red half and the rest is blue.
            OnDeityChange(Transform.Position.X < 0f ? DreekProgressController.Red : DreekProgressController.Blue);
        }
    }
}
