namespace Corvane.Game.Party;

/// <summary>Gives a hero a portrait of its own for each place in the party.</summary>
public sealed class HeroSpriteOverride : Component
{
    /// <summary>The base level from which the portraits are used.</summary>
    [Authored] public int minLevel = -1;

    /// <summary>Extra sprites of the skin for front, left, back and right; empty for the usual portrait.</summary>
    [Authored] public List<string> spriteIDs = ["", "", "", ""];

    public string GetSprite(int position, int level) => level < minLevel ? "" : spriteIDs.SafeIndex(position);
}
