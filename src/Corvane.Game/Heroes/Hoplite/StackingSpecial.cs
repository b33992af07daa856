namespace Corvane.Game.Heroes;

/// <summary>A skill that always fires and does nothing, for a place in a chain that must be filled.</summary>
public sealed class StackingSpecial : BaseSkill
{
    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        return true;
    }
}
