namespace Corvane.Game.Combat;

/// <summary>Slides straight at the closest enemy without turning. No taunt takes it over.</summary>
public sealed class StraightTargetMovement : StandAloneMovement
{
    public StraightTargetMovement() => autoRegister = false;

    protected override bool TurnsToWalk => false;
}
