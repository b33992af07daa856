namespace Corvane.DuelService;

/// <summary>A checked run to keep: its clean card as JSON text, its hash (a player's same run is kept once) and its rank.</summary>
public sealed record NewRun(string Card, string Hash, int Rank, int Season);
