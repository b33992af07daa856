namespace Corvane.DuelService;

/// <summary>A kept run with the player who won it, as a bracket file lists it.</summary>
public sealed record StoredRun(long Id, string Card, string PlayerId, string PlayerName, int Icon, int Border, int Platform);
