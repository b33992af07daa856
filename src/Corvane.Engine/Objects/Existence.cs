using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine;

/// <summary>The one test for "is it there": a destroyed object stays readable, but no longer exists.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Null for anything that does not exist, which makes <c>?.</c> and <c>??</c> safe to use on it.</summary>
    public static T? OrNull<T>(this T? node) where T : class, ISceneNode => node.Exists() ? node : null;
}
