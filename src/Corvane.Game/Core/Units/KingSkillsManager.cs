namespace Corvane.Game.Core;

/// <summary>Marks the one object of a scene that holds the king's skills.</summary>
public sealed class KingSkillsManager : MonoSingleton<KingSkillsManager>;
