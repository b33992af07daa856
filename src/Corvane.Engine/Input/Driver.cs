namespace Corvane.Engine;

/// <summary>
/// Plays as a person does, through the same queue as the window, running frames as it goes. It refuses to point at
/// anything that is hidden, covered or off the screen.
/// </summary>
public sealed class Driver(HeadlessHost host)
{
    private const int DragSteps = 4;

    /// <summary>Where on a target the driver tries to aim, as shares of its rectangle.</summary>
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>The active object whose path ends like this, such as "Pause/Resume". Of several, the one in reach.</summary>
    public SceneObject Find(string path) => OneOf(
        $"called \"{path}\"",
        World.ActiveObjects().Where(each => $"/{each.Path}".EndsWith($"/{path}", StringComparison.Ordinal)));

    /// <summary>The control that shows this text.</summary>
    public SceneObject FindText(string text) => OneOf(
        $"reading \"{text}\"",
        World.FindAll<Label>().Where(label => label.Text == text).Select(label => label.GetInParents<Selectable>()?.SceneObject ?? label.SceneObject));

    public bool CanReach(ISceneNode? target) => target.Exists() && Obstacle(target.SceneObject, out _) is null;

    public void PointAt(ISceneNode target) => MoveTo(Aim(target));

    public void PointAtWorld(Vector2 point) => MoveTo(Camera.Main.WorldToScreen(point));

    /// <summary>Moves the mouse to a point in screen pixels.</summary>
    public void MoveTo(Vector2 screenPoint) => Send(InputEvent.MouseMoved(screenPoint));

    public void Click(string path) => Click(Find(path));

    public void ClickText(string text) => Click(FindText(text));

    public void Click(ISceneNode target, MouseButton button = MouseButton.Left)
    {
        PointAt(target);
        Press(button);
    }

    /// <summary>The destination is looked for only once the drag has begun, since picking something up may reveal it.</summary>
    public void Drag(ISceneNode source, ISceneNode destination, MouseButton button = MouseButton.Left)
    {
        PickUp(source, button);
        try
        {
            GlideTo(Aim(destination));
        }
        catch (DriverException)
        {
            Send(InputEvent.FocusLost());
            throw;
        }

        Release(button);
    }

    /// <summary>Presses on something and moves just far enough to be dragging it.</summary>
    public void PickUp(ISceneNode source, MouseButton button = MouseButton.Left)
    {
        PointAt(source);
        Hold(button);
        MoveTo(Devices.MousePosition + new Vector2(0, Screen.Height / 60f));
    }

    /// <summary>Moves the mouse to a point in screen pixels over a few frames.</summary>
    public void GlideTo(Vector2 screenPoint)
    {
        var start = Devices.MousePosition;
        for (var step = 1; step <= DragSteps; step++)
        {
            MoveTo(Vector2.Lerp(start, screenPoint, (float)step / DragSteps));
        }
    }

    public void Tap(ISceneNode target)
    {
        var point = Aim(target);
        Send(InputEvent.TouchDown(0, point), InputEvent.TouchUp(0, point));
    }

    /// <summary>Turns the wheel over something; negative notches scroll down.</summary>
    public void Scroll(ISceneNode target, float notches)
    {
        PointAt(target);
        Send(InputEvent.Wheel(new Vector2(0, notches)));
    }

    public void Type(string text) => Send(InputEvent.Typed(text));

    public void Press(Key key) => Send(InputEvent.KeyChanged(key, true), InputEvent.KeyChanged(key, false));

    public void Hold(Key key) => Send(InputEvent.KeyChanged(key, true));

    public void Release(Key key) => Send(InputEvent.KeyChanged(key, false));

    public void Press(MouseButton button) => Send(InputEvent.MouseButtonChanged(button, true), InputEvent.MouseButtonChanged(button, false));

    public void Hold(MouseButton button) => Send(InputEvent.MouseButtonChanged(button, true));

    public void Release(MouseButton button) => Send(InputEvent.MouseButtonChanged(button, false));

    public void Press(PadButton button) => Send(InputEvent.PadButtonChanged(0, button, true), InputEvent.PadButtonChanged(0, button, false));

    public void Hold(PadButton button) => Send(InputEvent.PadButtonChanged(0, button, true));

    public void Release(PadButton button) => Send(InputEvent.PadButtonChanged(0, button, false));

    /// <summary>Leaves a stick's axis or a trigger at a value.</summary>
    public void Tilt(PadAxis axis, float value) => Send(InputEvent.PadAxisMoved(0, axis, value));

    /// <param name="what">What is awaited, for the message if it does not come.</param>
    /// <param name="timeLimit">Real seconds of the game's clock.</param>
    public void WaitUntil(Func<bool> condition, string what, float timeLimit = 10)
    {
        if (!host.RunUntil(condition, timeLimit))
        {
            throw new DriverException($"Waited {timeLimit} s for {what}.");
        }
    }

    /// <summary>What keeps the pointer from a target, or null and a point where it gets through.</summary>
    private static string? Obstacle(SceneObject target, out Vector2 point)
    {
        point = default;
        if (!target.Exists() || !UiState.Of(target).IsVisible)
        {
            return "is hidden";
        }

        UiLayout.Flush();
        var (box, screen) = (target.Rect.Bounds, new Box(Vector2.Zero, Screen.Size));
        var obstacle = "is off the screen";
        foreach (var aim in Aims)
        {
            point = Camera.Main.WorldToScreen(target.Rect.ToWorld(box.Min + (box.Size * aim)));
            if (screen.Contains(point))
            {
                var hit = UiEvents.HitAt(point);
                if (hit.Exists() && hit.IsWithin(target))
                {
                    return null;
                }

                obstacle = hit.Exists() && !target.IsWithin(hit) ? $"is covered by {hit}" : "is masked or does not stop the pointer";
            }
        }

        return obstacle;
    }

    private static Vector2 Aim(ISceneNode target) =>
        Obstacle(target.SceneObject, out var point) is { } obstacle ? throw new DriverException($"{target.SceneObject} {obstacle}.") : point;

    private SceneObject OneOf(string description, IEnumerable<SceneObject> candidates)
    {
        var all = candidates.Distinct().ToList();
        var matches = all.Count > 1 ? all.FindAll(CanReach) : all;
        return matches is [var only] ? only : throw new DriverException(
            all.Count == 0 ? $"Nothing {description} is active." : $"{matches.Count} of the objects {description} are in reach: {string.Join(", ", all)}.");
    }

    /// <summary>Gives each event a frame of its own.</summary>
    private void Send(params ReadOnlySpan<InputEvent> inputs)
    {
        foreach (var input in inputs)
        {
            InputQueue.Post(input);
            host.RunFrames();
        }
    }
}
