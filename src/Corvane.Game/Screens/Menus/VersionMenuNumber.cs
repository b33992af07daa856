namespace Corvane.Game.Screens;

/// <summary>Shows the game's version.</summary>
public sealed class VersionMenuNumber : Component
{
    [Authored] public Label text = null!;

    protected override void Started() => text.Text = typeof(CorvaneGame).Assembly.GetName().Version!.ToString(3);
}
