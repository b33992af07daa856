namespace Corvane.Game.Duels;

/// <summary>How a transfer ended: whether it worked, the name of the outcome, why it failed, and the body.</summary>
public sealed record DuelTransferResult(bool Succeeded, string Result, string Error, string Text)
{
    public static DuelTransferResult Failed(string result, string error) => new(false, result, error, "");
}
