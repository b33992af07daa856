namespace Corvane.Engine;

/// <summary>Moves the selection with the arrow keys, the d-pad and the sticks, repeating while a direction is held.</summary>
internal static class Navigator
{
    private const float FirstRepeat = 0.45f;
    private const float NextRepeat = 0.11f;

    /// <summary>How much more a sideways offset counts against a neighbour than its distance ahead.</summary>
    private const float SidewaysCost = 3;

    private static Vector2 held;
    private static float repeatAt;

    /// <summary>The direction to move in now, or zero: a new one at once, a held one at intervals.</summary>
    public static Vector2 TakeDirection()
    {
        var direction = HeldDirection();
        if (direction == held && Time.RealNow < repeatAt)
        {
            return Vector2.Zero;
        }

        repeatAt = Time.RealNow + (direction == held ? NextRepeat : FirstRepeat);
        return held = direction;
    }

    public static void Move(Vector2 direction)
    {
        var from = UiEvents.Selected.OrNull()?.Get<Selectable>();
        if (!from.Exists() || !IsExposed(from))
        {
            // A dialog must never be out of a gamepad's reach. Elsewhere the screen decides where to start.
            if (Modal.IsAnyOpen)
            {
                Selectable.All.Find(IsCandidate)?.Select();
            }

            return;
        }

        if (!from.TakeMove(direction) && Neighbour(from, direction) is { IsRunning: true } next && IsExposed(next))
        {
            next.Select();
            ScrollViewAround(next)?.Reveal(next.Rect);
        }
    }

    private static Vector2 HeldDirection()
    {
        var push = Devices.LeftStick + Devices.RightStick + Binding.Direction(
            Devices.IsHeld(Key.UpArrow) || Devices.IsHeld(PadButton.DpadUp),
            Devices.IsHeld(Key.DownArrow) || Devices.IsHeld(PadButton.DpadDown),
            Devices.IsHeld(Key.LeftArrow) || Devices.IsHeld(PadButton.DpadLeft),
            Devices.IsHeld(Key.RightArrow) || Devices.IsHeld(PadButton.DpadRight));

        // A direction holds until the stick has clearly left it, or one flick near a threshold would count as several.
        if (Vector2.Dot(push, held) > Binding.PressPoint * 0.7f)
        {
            return held;
        }

        var size = Vector2.Abs(push);
        return MathF.Max(size.X, size.Y) < Binding.PressPoint ? Vector2.Zero
            : size.X > size.Y ? new Vector2(MathF.Sign(push.X), 0)
            : new Vector2(0, MathF.Sign(push.Y));
    }

    internal static bool IsExposed(Selectable control) =>
        control.SceneObject.IsActive && UiState.Of(control.SceneObject).IsVisible && !UiEvents.IsCovered(control);

    internal static bool IsCandidate(Selectable control) => control.Navigation != Navigation.None && control.IsUsable && IsExposed(control);

    private static ScrollView? ScrollViewAround(Selectable control) =>
        control.GetInParents<ScrollView>() is { IsRunning: true } view && control.SceneObject.IsWithin(view.Content.SceneObject) ? view : null;

    private static Selectable? Neighbour(Selectable from, Vector2 direction) => from.Navigation switch
    {
        Navigation.Automatic => Nearest(from, direction, insideOnly: true) ?? Nearest(from, direction, insideOnly: false),
        Navigation.Explicit => direction.X < 0 ? from.Left : direction.X > 0 ? from.Right : direction.Y > 0 ? from.Up : from.Down,
        Navigation.Vertical when direction.X == 0 => Nearest(from, direction, insideOnly: true) ?? Nearest(from, direction, insideOnly: false),
        _ => null,
    };

    /// <param name="insideOnly">Looks only in the same scroll view, so that a list is walked to its end before it is left.</param>
    private static Selectable? Nearest(Selectable from, Vector2 direction, bool insideOnly)
    {
        var (origin, home) = (from.Rect.WorldBounds, ScrollViewAround(from));
        if (insideOnly && !home.Exists())
        {
            return null;
        }

        var across = direction.X != 0 ? 1 : 0;
        Selectable? best = null;
        var lowestCost = float.PositiveInfinity;
        foreach (var control in Selectable.All)
        {
            var (box, view) = (control.Rect.WorldBounds, ScrollViewAround(control));
            var inReach = insideOnly ? view == home : !view.Exists() || view.Viewport.Contains(box.Centre);
            var offset = box.Centre - origin.Centre;
            var ahead = Vector2.Dot(offset, direction);
            var gap = MathF.Max(0, -origin.Intersection(box).Size[across]);
            var cost = ahead + (gap * SidewaysCost) + (MathF.Abs(offset[across]) * 0.1f);
            if (inReach && ahead > origin.Size[1 - across] / 2 && cost < lowestCost && IsCandidate(control))
            {
                (best, lowestCost) = (control, cost);
            }
        }

        return best;
    }
}
