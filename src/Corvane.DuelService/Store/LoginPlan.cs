namespace Corvane.DuelService;

/// <summary>
/// What one login decided, given the player as kept and the hashes of his kept runs: the reply, and, when it is to be
/// kept, the player's new record and the runs to add.
/// </summary>
public sealed record LoginPlan(Newtonsoft.Json.Linq.JObject Reply, PlayerRecord? Keep = null, IReadOnlyList<NewRun>? Runs = null);
