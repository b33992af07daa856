namespace Corvane.Game.Progression;

/// <summary>The daily quests, and the game events that advance them.</summary>
public sealed class QuestManager : MonoSingleton<QuestManager>
{
    public static Action<QuestUpgradePayload>? OnUpgrade { get; set; }

    public static Action<QuestSellItemPayload>? OnItemEvent { get; set; }

    public static Action<QuestGenericPayload>? OnGeneric { get; set; }

    public static event Action<EntityController>? OnElimination;

    public static event Action? OnWin;

    public static void QuestProgressWin() => OnWin?.Invoke();

    public static void QuestProgressElimination(EntityController eliminatedEntity) => OnElimination?.Invoke(eliminatedEntity);
}
