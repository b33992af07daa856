namespace Corvane.Game.Screens;

/// <summary>Opens the save slots for a button, if the scene has them.</summary>
public sealed class OpenProfileScreen : Component
{
    public void OpenScreen() => ProfileScreen.Instance.OrNull()?.Open();
}
