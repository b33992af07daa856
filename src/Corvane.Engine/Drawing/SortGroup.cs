namespace Corvane.Engine;

/// <summary>
/// Sorts everything under it as one figure: of two groups with the same order, the lower on the screen is in front.
/// Parts on another sorting layer, such as a unit's shadow or its health bar, stay out of the group.
/// </summary>
public sealed class SortGroup : Component
{
    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored]
    public int Order { get; set; }

    /// <summary>From the object's position up to where the figure touches the ground, in world units.</summary>
    [Authored]
    public float FootOffset { get; set; }

    /// <summary>Keeps two groups at the same height from mixing their parts.</summary>
    internal uint Arrival { get; private set; }

    protected override void Created()
    {
        Arrival = Painter.NextArrival();
        Painter.ForgetGroups(SceneObject);
    }

    protected override void Destroyed() => Painter.ForgetGroups(SceneObject);
}
