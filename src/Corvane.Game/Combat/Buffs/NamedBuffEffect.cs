namespace Corvane.Game.Combat;

/// <summary>A buff effect whose buff content names by a built-in id or by one of its own.</summary>
public abstract class NamedBuffEffect : BuffEffect
{
    /// <summary>An id of the designer's own, which takes the place of the built-in one.</summary>
    [Authored] public string buffIdNew = "";

    protected string IdOr(BuffId builtIn) => BuffIds.Resolve(buffIdNew, builtIn);
}
