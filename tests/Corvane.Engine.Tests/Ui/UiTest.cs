namespace Corvane.Engine.Tests;

/// <summary>A canvas built from the YAML of its children, and a driver to play it.</summary>
public abstract class UiTest : HeadlessTest
{
    private SceneObject root = null!;

    protected Driver Player => new(Host);

    protected SceneObject this[string path] => root.Child(path)!;

    protected void Show(string children)
    {
        root = Spawn($"extends: ui/screen\nchildren:\n  {children.ReplaceLineEndings("\n  ")}");
        Frames();
    }
}
