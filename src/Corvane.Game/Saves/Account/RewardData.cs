namespace Corvane.Game.Saves;

/// <summary>One unlock waiting to be shown. Its texts are keys, or shown as they stand when they have no translation.</summary>
public sealed record RewardData(Sprite? Sprite, string Name, string Description);
