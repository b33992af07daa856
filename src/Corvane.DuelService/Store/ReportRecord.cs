namespace Corvane.DuelService;

/// <summary>One player's report of another's name. A player reports another once.</summary>
public sealed record ReportRecord(string ReporterId, string ReportedId, string ReportedName, int Icon, int Border, int Platform, long At);
