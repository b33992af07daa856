namespace Corvane.Game.Fights;

/// <summary>An enemy with the keys by which wave texts call for it.</summary>
public sealed class EnemyKeyPair;
