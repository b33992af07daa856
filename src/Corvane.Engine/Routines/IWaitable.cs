namespace Corvane.Engine;

/// <summary>Work that a routine can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
