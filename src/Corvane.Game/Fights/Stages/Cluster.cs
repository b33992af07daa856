namespace Corvane.Game.Fights;

/// <summary>Units that appear together, in one of the cells given.</summary>
/// <param name="HideSpawn">They come without markers or sound.</param>
/// <param name="PlusSign">The first hero among them is a miniboss.</param>
public sealed record Cluster(List<Health> Enemies, bool HideSpawn, bool PlusSign, List<SpawnLocations> SpawnPointID);
