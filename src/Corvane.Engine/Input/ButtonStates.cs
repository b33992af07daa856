/*
 * Keeps a device's buttons both as lasting state and as marks for the current frame. Set compares
 * each report with the held state and marks only a difference, while BeginFrame wipes the marks
 * and leaves held buttons held.
 */
namespace Corvane.Engine;

/// <summary>Which buttons of one device are held, and which went down or up in this frame.</summary>
internal sealed class ButtonStates(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] pressed = new bool[count];
    private readonly bool[] released = new bool[count];

    public bool AnyPressed => Array.IndexOf(pressed, true) >= 0;

    public bool IsHeld(int button) => held[button];

    public bool WasPressed(int button) => pressed[button];

    public bool WasReleased(int button) => released[button];

    public void Set(int button, bool down)
    {
        // Repeated reports of the same state mark nothing, but a press and release within one
        // frame leave both marks set.
        if (held[button] != down)
        {
            held[button] = down;
            (down ? pressed : released)[button] = true;
        }
    }

    public void ReleaseAll()
    {
        for (var button = 0; button < held.Length; button++)
        {
            // Going through Set marks a release for just the buttons that were held.
            Set(button, false);
        }
    }

    public void Clear()
    {
        Array.Clear(held);
        BeginFrame();
    }

    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
