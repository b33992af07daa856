namespace Corvane.Game.Controls;

/// <summary>
/// Holds other neighbours for a control, and gives the controls it has changed their way on back when it is switched
/// off. Switching it on changes nothing, so as it stands it never has anything to give back.
/// </summary>
public sealed class SelectionFlowSwapper : Component
{
    /// <summary>Its own control, if none is given.</summary>
    [Authored] public Selectable? selectable;
    [Authored] public List<Selectable> upList = [];
    [Authored] public List<Selectable> downList = [];
    [Authored] public List<Selectable> leftList = [];
    [Authored] public List<Selectable> rightList = [];

    /// <summary>The controls to set back, each with the way on it had.</summary>
    public List<SavedNavigation> saved { get; } = [];

    protected override void Created()
    {
        if (!selectable.Exists())
        {
            selectable = Get<Selectable>();
        }
    }

    protected override void Disabled()
    {
        foreach (var (control, navigation, up, down, left, right) in saved)
        {
            if (control.Exists())
            {
                (control.Navigation, control.Up, control.Down, control.Left, control.Right) = (navigation, up, down, left, right);
            }
        }

        saved.Clear();
    }

    public readonly record struct SavedNavigation(
        Selectable Selectable, Navigation Navigation, Selectable? Up, Selectable? Down, Selectable? Left, Selectable? Right);
}
