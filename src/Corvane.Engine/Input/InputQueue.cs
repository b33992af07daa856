namespace Corvane.Engine;

/// <summary>
/// The one way into the game for input: the window and the driver both post here. Events are played one by one,
/// so a press and its release within a single frame are both seen.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Pending = new();

    public static void Post(in InputEvent input) => Pending.Enqueue(input);

    /// <summary>Opens a frame. Each waiting event reaches the devices first, then the actions, then the interface.</summary>
    public static void Pump()
    {
        Devices.BeginFrame();
        ActionMap.BeginFrame();
        while (Pending.TryDequeue(out var input))
        {
            var selectedBefore = UiEvents.Selected;
            Devices.Apply(input);
            ActionMap.ReadDevices();
            UiEvents.Handle(input, selectedBefore);
        }

        UiEvents.Step();
    }
}
