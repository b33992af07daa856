namespace Corvane.Game.Saves;

/// <summary>What the game services know of one achievement.</summary>
public sealed record AchievementState(string Id, bool Completed);
