namespace Corvane.Game.Progression;

/// <summary>The achievements, and the game events that advance them.</summary>
public sealed class AchievementManager : MonoSingleton<AchievementManager>
{
    public static Action<int, EntityController>? OnUnitElimination;
}
