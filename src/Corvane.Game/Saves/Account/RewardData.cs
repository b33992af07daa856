namespace Corvane.Game.Saves;

/// <summary>
/// One unlock waiting to be shown. Its texts are keys, or shown as they stand when they have no translation; what
/// follows the name, such as the numeral of a rank's step, is written after its text as it stands.
/// </summary>
public sealed record RewardData(Sprite? Sprite, string Name, string Description, string AfterName = "");
