namespace Corvane.Engine;

/// <summary>Where something was written: a path inside the content folder and a line.</summary>
public readonly record struct Origin(string File, int Line)
{
    internal string Folder => File[..Math.Max(0, File.LastIndexOf('/'))];

    public override string ToString() => $"content/{File}:{Line}";
}
