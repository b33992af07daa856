namespace Corvane.Engine;

/// <summary>
/// A template in a file of its own that a field names, such as the unit that a hero's record spawns, where the object
/// holding the field can do without it for a while. Loading builds it along with that object, unless the host has set
/// <see cref="Content.DefersTemplates"/>: then it is built by whoever first asks for <see cref="Value"/>, on that
/// thread and once only, or by <see cref="Content.BuildDeferred"/> before anyone asks.
/// </summary>
/// <remarks>
/// The path always means a file, looked up beside the one it was written in and then from the top of the content
/// folder; a deferred template cannot be a part of the template that names it. Copies of the holder share it.
/// </remarks>
public sealed class Deferred<T> : IDeferred where T : class
{
    private volatile T? built;

    internal Deferred(string path, Origin writtenAt) => (Path, WrittenAt) = (path, writtenAt);

    /// <summary>One that code makes of a template it has at hand.</summary>
    public Deferred(T built)
    {
        this.built = built;
        (Path, WrittenAt) = (built.ToString() ?? "", default);
    }

    /// <summary>The built template. A template that cannot be built throws its mistake here, each time it is asked for.</summary>
    /// <exception cref="ContentException">It is missing or wrong.</exception>
    public T Value => built ?? Content.Build(this);

    public bool IsBuilt => built is not null;

    internal string Path { get; }

    internal Origin WrittenAt { get; }

    public override string ToString() => Path;

    void IDeferred.Build() => _ = Value;

    /// <summary>Only under the loading lock, so that two threads never build it twice.</summary>
    internal void Keep(T value) => built = value;
}

/// <summary>A <see cref="Deferred{T}"/> of any type, for the loader's list of what is still to build.</summary>
internal interface IDeferred
{
    bool IsBuilt { get; }

    void Build();
}
