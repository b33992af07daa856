namespace Corvane.Game.Shop;

/// <summary>What the Christmas tree remembers between visits.</summary>
public static class XmasPermanence
{
    public static int ActualPoints { get; set; }

    public static bool HasSlept { get; set; }
}
