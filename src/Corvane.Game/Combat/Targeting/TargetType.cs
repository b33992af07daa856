namespace Corvane.Game.Combat;

/// <summary>Whose units are meant, seen from the caster.</summary>
public enum TargetType
{
    Enemy,
    Ally,
    All,
}
