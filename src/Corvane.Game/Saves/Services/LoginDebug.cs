namespace Corvane.Game.Saves;

/// <summary>For a test scene: signs in to the game services and shows how that went.</summary>
public sealed class LoginDebug : Component
{
    [Authored] public Label debugText = null!;

    protected override void Started() => ConnectionManager.Services.SignIn(status => debugText.Text = status.ToString());
}
