namespace Corvane.Engine;

/// <summary>A component, asset or record with rules that the loader cannot know; <see cref="ContentCheck"/> runs them.</summary>
public interface IChecked
{
    void Check(ContentCheck check);
}
