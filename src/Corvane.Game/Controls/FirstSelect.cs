namespace Corvane.Game.Controls;

/// <summary>Takes the focus when it appears.</summary>
public sealed class FirstSelect : Component
{
    protected override void Enabled() => UiEvents.Select(this);
}
