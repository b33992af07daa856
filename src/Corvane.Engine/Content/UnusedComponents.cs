namespace Corvane.Engine;

/// <summary>The components that no content uses yet, by name, each with the reason. The content check holds content to it.</summary>
public sealed class UnusedComponents : Asset
{
    public Dictionary<string, string> Reasons { get; set; } = [];
}
