namespace Corvane.Game.Fights;

/// <summary>Always succeeds at once and does nothing: the soul bender's idle beat between attacks.</summary>
public sealed class QuickCutSkill : BaseSkill
{
    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        return true;
    }
}
