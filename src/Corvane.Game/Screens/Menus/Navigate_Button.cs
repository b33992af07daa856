namespace Corvane.Game.Screens;

/// <summary>A button that acts as soon as the focus reaches it.</summary>
public sealed class Navigate_Button : Component
{
    public Action? OnSelected { get; set; }
}
