namespace Corvane.Game;

/// <summary>The game as a host sees it: the window, the tools and the tests all start it from here.</summary>
public static class CorvaneGame
{
    /// <summary>Options that make the game's components known to the content loader.</summary>
    public static EngineOptions Options => new() { Assemblies = [typeof(CorvaneGame).Assembly] };
}
