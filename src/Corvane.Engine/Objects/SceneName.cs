namespace Corvane.Engine;

/// <summary>The names of the scenes in <c>scenes/index.yaml</c>, for <see cref="KnownNameAttribute"/>.</summary>
public sealed class SceneName : IKnownNames
{
    public string Kind => "scene";

    public bool Knows(ContentCheck check, string name) => Scenes.Has(name);
}
