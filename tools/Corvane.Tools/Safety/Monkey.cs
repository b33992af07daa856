namespace Corvane.Tools;

/// <summary>Makes up input. Most of it is aimed at some control, or it would seldom get past the first screen.</summary>
/// <param name="seed">For the choices that came later: they draw apart, so that an older bout's seed still plays it out.</param>
/// <param name="isRough">Also resizes and minimises the window, plugs in more pads, types long texts and points far outside.</param>
internal sealed class Monkey(HeadlessHost host, RandomSource random, int seed = 0, bool isRough = true)
{
    private readonly RandomSource extra = new(seed ^ 0x5a17);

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
        int frames = random.Int(0, 40) == 0 ? 40 : random.Int(0, 4);
        for (int frame = 0; frame < frames; frame++)
        {
            PressAheadOfTheScene();
            host.RunFrames();
        }
    }

    /// <summary>
    /// While the curtain is shut, a confirming press now and then; and now and then a button of the next scene used in
    /// its very first frame, as an impatient player's press queued during the change is. That scene may then leave
    /// again before the curtain has begun to open for it.
    /// </summary>
    private void PressAheadOfTheScene()
    {
        if (isRough && LevelLoader.Instance.Exists() && LevelLoader.Instance.isTransitioning && extra.Int(0, 3) == 0)
        {
            bool isPad = extra.Int(0, 2) == 0;
            Send(isPad ? InputEvent.PadButtonChanged(0, PadButton.South, true) : InputEvent.KeyChanged(Key.Enter, true));
            Send(isPad ? InputEvent.PadButtonChanged(0, PadButton.South, false) : InputEvent.KeyChanged(Key.Enter, false));
        }
    }

    private void UseTheNewScene(string previous, string next)
    {
        var buttons = World.FindAll<Button>().FindAll(button => button.IsUsable);
        switch (isRough ? extra.Int(0, 4) : -1)
        {
            case 0 when buttons.Count > 0:
                // Queued now, the click is the first thing the new scene hears.
                Send(InputEvent.MouseMoved(Camera.Main.WorldToScreen(buttons[extra.Int(0, buttons.Count)].Rect.WorldBounds.Centre)));
                Send(InputEvent.MouseButtonChanged(MouseButton.Left, true));
                Send(InputEvent.MouseButtonChanged(MouseButton.Left, false));
                break;
            case 1 when LevelLoader.Instance.Exists() && !SceneNames.IsFight(next):
                // As a button that leads on, such as the menu's, would.
                LevelLoader.Instance.GoToScene(next);
                EventsSent++;
                break;
        }
    }

    /// <summary>Starts listening for scene changes, until <see cref="Stop"/>.</summary>
    public void Start() => Scenes.Changed += UseTheNewScene;

    public void Stop() => Scenes.Changed -= UseTheNewScene;

    public void LetGo()
    {
        Stop();
        Screen.Fit(1920, 1080);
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
                var (pad, button) = (Pad(), random.Int(0, 4) == 0 ? PadButton.South : random.Pick(Enum.GetValues<PadButton>()));
                Press(InputEvent.PadButtonChanged(pad, button, true), InputEvent.PadButtonChanged(pad, button, false));
                break;
            case < 92:
                var (stick, axis) = (Pad(), random.Pick(Enum.GetValues<PadAxis>()));
                Press(InputEvent.PadAxisMoved(stick, axis, random.Float(-1, 1)), InputEvent.PadAxisMoved(stick, axis, 0));
                break;
            case < 97:
                var (from, finger) = (Spot(), nextFinger++);
                Press(InputEvent.TouchDown(finger, from), InputEvent.TouchUp(finger, random.Int(0, 2) == 0 ? from : Spot()));
                break;
            case < 99:
                Send(InputEvent.Wheel(new Vector2(0, random.Float(-3, 3))));
                break;
            default:
                WindowEvent();
                break;
        }
    }

    /// <summary>Mostly the first pad; now and then a second or third joins in.</summary>
    private int Pad() => isRough && extra.Int(0, 5) == 0 ? extra.Int(1, 3) : 0;

    /// <summary>What the window and the system do around the game: focus, sizes, pads coming and going, typed text.</summary>
    private void WindowEvent()
    {
        if (!isRough)
        {
            Send(random.Pick([InputEvent.FocusLost(), InputEvent.PadRemoved(0), InputEvent.PadAdded(0), InputEvent.Typed("<b>é")]));
            return;
        }

        switch (random.Int(0, 4) * 2 + extra.Int(0, 2))
        {
            case 0 or 1:
                Send(InputEvent.FocusLost());
                break;
            case 2:
                // Minimised until the next event of the window, or back to full size from some odd one.
                bool isMinimised = Screen.Width <= 1;
                Screen.Fit(isMinimised ? 1920 : 0, isMinimised ? 1080 : 0);
                EventsSent++;
                break;
            case 3:
                Screen.Fit(Screen.Width == 1920 ? extra.Int(200, 3000) : 1920, Screen.Width == 1920 ? extra.Int(150, 2000) : 1080);
                EventsSent++;
                break;
            case 4 or 5:
                Send(extra.Int(0, 2) == 0 ? InputEvent.PadRemoved(Pad()) : InputEvent.PadAdded(Pad()));
                break;
            default:
                Send(InputEvent.Typed(extra.Int(0, 3) == 0 ? new string('\u00e9', extra.Int(200, 5000)) : "<b>é[x]{y}\u0000\ud83d\ude00"));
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
            : Screen.Size * Farther(new Vector2(random.Float(-0.05f, 1.05f), random.Float(-0.05f, 1.05f)));
    }

    /// <summary>Now and then a spot far outside the window, where the system may still report the pointer.</summary>
    private Vector2 Farther(Vector2 spot) => isRough && extra.Int(0, 6) == 0 ? ((spot - new Vector2(0.5f)) * extra.Float(3, 8)) + new Vector2(0.5f) : spot;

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
