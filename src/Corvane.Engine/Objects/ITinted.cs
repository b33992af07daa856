namespace Corvane.Engine;

/// <summary>Something drawn with a colour that code and tweens can change.</summary>
public interface ITinted : ISceneNode
{
    Colour Colour { get; set; }
}
