namespace Corvane.Engine;

/// <summary>A label or a group: something that knows how much room it needs.</summary>
public interface ILayoutContent
{
    /// <summary>The width (axis 0) or, at the present width, the height (axis 1).</summary>
    float ContentSize(int axis);
}
