namespace Corvane.Game.Screens;

/// <summary>Marks the button that shows the synergies, so that the tutorial can point at it.</summary>
public sealed class SinergyMenuButton : Component
{
    public static SinergyMenuButton? instance { get; private set; }

    protected override void Started() => instance = this;
}
