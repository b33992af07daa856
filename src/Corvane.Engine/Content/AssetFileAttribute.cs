namespace Corvane.Engine;

/// <summary>Marks an asset that has a file format of its own and a constructor that takes an <see cref="AssetSource"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    /// <summary>With its dot. Content leaves it out of paths.</summary>
    public string Extension { get; } = extension;
}

/// <param name="File">The path inside the content folder, with its extension.</param>
/// <param name="Variant">What followed a "~" in the reference, or empty.</param>
public sealed record AssetSource(string File, string Text, string Variant);
