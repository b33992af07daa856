namespace Corvane.Game.Heroes;

/// <summary>Fires each time it is switched on.</summary>
public sealed class CastOnEnableLego : SkillTrigger
{
    protected override void Enabled() => Fire();
}
