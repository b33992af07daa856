namespace Corvane.Engine;

/// <summary>
/// Something loaded once, shared and compared by identity. Unless it has an <see cref="AssetFileAttribute"/> it is a
/// definition: a YAML mapping that sets its public and authored members.
/// </summary>
public abstract class Asset
{
    /// <summary>The content path it was loaded from; empty for one written in place.</summary>
    public string AssetPath { get; internal set; } = "";

    /// <summary>The last part of <see cref="AssetPath"/>.</summary>
    public string AssetName => AssetPath[(AssetPath.LastIndexOfAny(['/', ':']) + 1)..];

    public override string ToString() => AssetPath;

    internal void FinishLoading() => Loaded();

    /// <summary>Called once a definition's members are set. Throw a <see cref="ContentException"/> to reject it.</summary>
    protected virtual void Loaded() { }
}
