namespace Corvane.Game.Core;

/// <summary>The names under which <c>scenes/index.yaml</c> lists the scenes that menus lead to.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScreen";
    public const string Menu = "Menu";
    public const string Zones = "Zones Web";
    public const string FirstShop = "Shop Rework First";
    public const string Shop = "Shop Rework";
    public const string DuelTerms = "Duel First";
    public const string DuelShop = "Duel Shop";
    public const string DuelCombat = "Duel Combat";

    /// <summary>Every zone's arena is called "Combat" or begins with it.</summary>
    public static bool IsFight(string scene) => scene == DuelCombat || scene.StartsWith("Combat", StringComparison.Ordinal);
}
