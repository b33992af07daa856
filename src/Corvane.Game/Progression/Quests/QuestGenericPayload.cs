namespace Corvane.Game.Progression;

/// <summary>What quests are told of a one-off event, such as a seasonal deed.</summary>
public sealed class QuestGenericPayload
{
    public string EventID { get; init; } = "";
}
