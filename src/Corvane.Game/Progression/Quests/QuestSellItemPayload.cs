namespace Corvane.Game.Progression;

/// <summary>An item that does something when sold has been sold.</summary>
public sealed class QuestSellItemPayload
{
    public required ItemData Data { get; init; }

    public bool CurrentState { get; init; }
}
