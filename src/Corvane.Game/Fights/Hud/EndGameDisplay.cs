namespace Corvane.Game.Fights;

/// <summary>The part of the HUD that the end screen hides.</summary>
public sealed class EndGameDisplay : MonoSingleton<EndGameDisplay>;
