namespace Corvane.Game.Screens;

/// <summary>A list of actions that several controls can share.</summary>
public sealed class UIActionBundle : Component
{
    [Authored] public Signal actions = new();

    public void Activate() => actions.Raise();
}
