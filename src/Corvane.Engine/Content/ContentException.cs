namespace Corvane.Engine;

/// <summary>A mistake in content. Thrown without an origin, it gets that of the value that was being read.</summary>
public sealed class ContentException(string problem, Origin? origin = null) : Exception(origin is null ? problem : $"{origin}: {problem}")
{
    public string Problem { get; } = problem;

    public Origin? Origin { get; } = origin;
}
