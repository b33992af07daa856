namespace Corvane.Game.Core;

/// <summary>What kind of thing an entity is; target searches filter on it.</summary>
public enum EntityType
{
    Unit = 0,
    Projectile = 1,

    /// <summary>A skill's object standing in the arena, such as a tentacle or a boulder.</summary>
    Skill = 2,

    NoType = 3,

    /// <summary>A unit that only arena-wide searches find.</summary>
    HiddenUnit = 4,
}
