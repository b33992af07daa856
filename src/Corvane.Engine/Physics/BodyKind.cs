namespace Corvane.Engine;

/// <summary>What can move a <see cref="Body"/>, apart from writing its position.</summary>
public enum BodyKind
{
    /// <summary>Its velocity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Its velocity alone; it pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Nothing.</summary>
    Static,
}
