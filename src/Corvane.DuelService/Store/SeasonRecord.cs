namespace Corvane.DuelService;

/// <summary>One season: its number from 1, when it began (milliseconds since 1970, UTC), and its arena and rule variant.</summary>
public sealed record SeasonRecord(int Number, long StartedAt, int Arena, int Variant);
