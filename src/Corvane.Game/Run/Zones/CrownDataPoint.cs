namespace Corvane.Game.Run;

/// <summary>How often one hero has been in a party that beat a zone's boss, and at which difficulty at best.</summary>
public readonly record struct CrownDataPoint(int Quantity, DifficultyOptions HighestDifficulty)
{
    public override string ToString() => $"{Quantity} ({HighestDifficulty})";
}
