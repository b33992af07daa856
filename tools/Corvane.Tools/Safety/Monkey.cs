namespace Corvane.Tools;

/// <summary>Makes up input. Most of it is aimed at some control, or it would seldom get past the first screen.</summary>
internal sealed class Monkey(HeadlessHost host, RandomSource random)
{
    private static readonly Key[] UsedKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.R, Key.B, Key.Space, Key.Enter, Key.LeftShift,
        Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
    ];

    /// <summary>What undoes each press that is still held.</summary>
    private readonly List<InputEvent> releases = [];
    private int nextFinger;

    public int EventsSent { get; private set; }

    public void Act()
    {
        if (releases.Count > 0 && random.Int(0, 3) < releases.Count)
        {
            Release(random.Int(0, releases.Count));
        }
        else
        {
            Invent();
        }

        // Often several events share a frame; now and then fades and timers get to finish.
        host.RunFrames(random.Int(0, 40) == 0 ? 40 : random.Int(0, 4));
    }

    public void LetGo()
    {
        while (releases.Count > 0)
        {
            Release(0);
        }

        host.RunFrames();
    }

    private void Invent()
    {
        switch (random.Int(0, 100))
        {
            case < 45:
                UseMouse(random.Int(0, 6) == 0 ? MouseButton.Right : MouseButton.Left);
                break;
            case < 52:
                Send(InputEvent.MouseMoved(Spot()));
                break;
            case < 66:
                var key = random.Int(0, 25) == 0 ? Key.Escape : random.Pick(random.Int(0, 6) == 0 ? Enum.GetValues<Key>() : UsedKeys);
                Press(InputEvent.KeyChanged(key, true), InputEvent.KeyChanged(key, false));
                break;
            case < 88:
                var button = random.Int(0, 4) == 0 ? PadButton.South : random.Pick(Enum.GetValues<PadButton>());
                Press(InputEvent.PadButtonChanged(0, button, true), InputEvent.PadButtonChanged(0, button, false));
                break;
            case < 92:
                var axis = random.Pick(Enum.GetValues<PadAxis>());
                Press(InputEvent.PadAxisMoved(0, axis, random.Float(-1, 1)), InputEvent.PadAxisMoved(0, axis, 0));
                break;
            case < 97:
                var (from, finger) = (Spot(), nextFinger++);
                Press(InputEvent.TouchDown(finger, from), InputEvent.TouchUp(finger, random.Int(0, 2) == 0 ? from : Spot()));
                break;
            case < 99:
                Send(InputEvent.Wheel(new Vector2(0, random.Float(-3, 3))));
                break;
            default:
                Send(random.Pick([InputEvent.FocusLost(), InputEvent.PadRemoved(0), InputEvent.PadAdded(0), InputEvent.Typed("<b>é")]));
                break;
        }
    }

    /// <summary>A click, a drag, or a drag that other events interrupt.</summary>
    private void UseMouse(MouseButton button)
    {
        Send(InputEvent.MouseMoved(Spot()));
        Press(InputEvent.MouseButtonChanged(button, true), InputEvent.MouseButtonChanged(button, false));
        int kind = random.Int(0, 5);
        if (kind >= 3)
        {
            host.RunFrames();
            Send(InputEvent.MouseMoved(Spot()));
            host.RunFrames();
        }

        if (kind < 4)
        {
            Release(releases.Count - 1);
        }
    }

    private Vector2 Spot()
    {
        var controls = World.FindAll<Selectable>().FindAll(control => control.IsUsable && !UiEvents.IsCovered(control));
        return controls.Count > 0 && random.Int(0, 8) > 0
            ? Camera.Main.WorldToScreen(random.Pick(controls).Rect.WorldBounds.Centre)
            : Screen.Size * new Vector2(random.Float(-0.05f, 1.05f), random.Float(-0.05f, 1.05f));
    }

    private void Press(InputEvent down, InputEvent up)
    {
        Send(down);
        releases.Add(up);
    }

    private void Release(int index)
    {
        Send(releases[index]);
        releases.RemoveAt(index);
    }

    private void Send(InputEvent input)
    {
        InputQueue.Post(input);
        EventsSent++;
    }
}
