namespace Corvane.Game.Combat;

/// <summary>Content names a buff either by a built-in id or by typing one of its own.</summary>
public static class BuffIds
{
    /// <summary>The typed id, or the built-in one's name when none was typed.</summary>
    public static string Resolve(string typed, BuffId builtIn) => typed.Length > 0 ? typed : Enum.GetName(builtIn) ?? builtIn.ToString();
}
