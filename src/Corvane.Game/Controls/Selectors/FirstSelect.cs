namespace Corvane.Game.Controls;

/// <summary>Takes the focus soon after it appears, and gets it back when a later one goes or the focus is lost.</summary>
public sealed class FirstSelect : Component
{
    /// <summary>How long it waits, so that the press which opened its screen does not also use it.</summary>
    [Authored] public int frames = 1;

    /// <summary>Counts as a default selection only after that wait.</summary>
    [Authored] public bool delayInsert;

    private Routine? pending;

    protected override void Enabled()
    {
        if (!delayInsert)
        {
            InputManager.AddFirstSelection(this);
        }

        pending = StartRoutine(BrumelExtensions.Wait1Frame(TakeFocus, frames));
    }

    protected override void Disabled()
    {
        StopRoutine(pending);
        InputManager.RemoveFirstSelection(this);
    }

    private void TakeFocus()
    {
        if (!UiEvents.IsCovered(this))
        {
            InputManager.SelectedElement = SceneObject;
        }

        if (delayInsert)
        {
            InputManager.AddFirstSelection(this);
        }
    }
}
