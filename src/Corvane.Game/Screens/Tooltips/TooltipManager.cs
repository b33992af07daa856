namespace Corvane.Game.Screens;

/// <summary>Shows the tooltip of whatever the pointer rests on.</summary>
public sealed class TooltipManager : MonoSingleton<TooltipManager>
{
    public bool IsActive { get; private set; }

    public void End() => IsActive = false;
}
