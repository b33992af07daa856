namespace Corvane.Game.Heroes;

/// <summary>A modifier's check box for the mode in which the king fights alone.</summary>
public sealed class QVQVOptionSetter : DifficultyToggler;
