namespace Corvane.Game.Core;

/// <summary>The entity tags that rules all over the game test.</summary>
public static class UnitTags
{
    public const string King = "king";
    public const string Hero = "hero";
    public const string Pet = "pet";
    public const string Nana = "nana";
    public const string Boss = "boss";
    public const string NoHeal = "noheal";

    /// <summary>Party places, which heroes carry as tags.</summary>
    public const string Left = "left";
    public const string Back = "back";

    /// <summary>A rock that a unit may pick up, throw or carve.</summary>
    public const string Boulder = "boulder";
}
