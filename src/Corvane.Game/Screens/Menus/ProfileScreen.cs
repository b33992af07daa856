namespace Corvane.Game.Screens;

/// <summary>The menu's page of save slots.</summary>
public static class ProfileScreen
{
    public static Action? OnOpenProfileScreen { get; set; }
}
