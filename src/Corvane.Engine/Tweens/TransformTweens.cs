/*
 * Starts tweens on a transform or a UI rectangle, which becomes the tween's target, so the tween
 * ends when that object is destroyed. Nearly all name the value to change by a TweenedValue and
 * leave reading and writing it to ValueTween. TweenSpin instead brings its own read and write,
 * because it adds to the angle rather than setting it. The returned tween is already playing; a
 * Sequence it is added to takes over its clock.
 */
namespace Corvane.Engine;

/// <summary>Tweens that move, scale and turn a transform. All take the end value and the seconds to reach it.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 to, float seconds) => ValueTween<Vector2>.Take(transform, TweenedValue.Position, to, seconds);

        public ValueTween<float> TweenX(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.X, to, seconds);

        public ValueTween<float> TweenY(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.Y, to, seconds);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 to, float seconds) =>
            ValueTween<Vector2>.Take(transform, TweenedValue.LocalPosition, to, seconds);

        public ValueTween<float> TweenLocalX(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.LocalX, to, seconds);

        public ValueTween<float> TweenLocalY(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.LocalY, to, seconds);

        public ValueTween<Vector2> TweenScale(Vector2 to, float seconds) => ValueTween<Vector2>.Take(transform, TweenedValue.Scale, to, seconds);

        // Sets both axes to the same number, so 2 ends at (2, 2) even if the scale was uneven
        // before.
        public ValueTween<Vector2> TweenScale(float to, float seconds) => transform.TweenScale(new Vector2(to), seconds);

        /// <summary>Turns the shortest way round.</summary>
        public ValueTween<float> TweenAngle(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.Angle, to, seconds);

        /// <summary>Turns the shortest way round.</summary>
        public ValueTween<float> TweenLocalAngle(float to, float seconds) => ValueTween<float>.Take(transform, TweenedValue.LocalAngle, to, seconds);

        /// <summary>Turns by so many degrees, however many, on top of whatever else turns the transform.</summary>
        public ValueTween<float> TweenSpin(float degrees, float seconds)
        {
            // The degrees this spin has added so far. Each call has its own, so two spins on one
            // transform add up.
            var turned = 0f;
            // Tweens a plain count from 0, not an angle, so 720 stays two full turns.
            return Tween.Float(transform, () => turned, TurnTo, degrees, seconds);

            void TurnTo(float value)
            {
                // Adds only what is new since the last write: values of 30 and then 45 turn it by
                // 30 and then 15. A smaller value turns it back.
                transform.LocalAngle += value - turned;
                // Must follow the turn, which needs the previous value.
                turned = value;
            }
        }
    }

    extension(UiRect rect)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 to, float seconds) =>
            ValueTween<Vector2>.Take(rect, TweenedValue.AnchoredPosition, to, seconds);

        public ValueTween<float> TweenAnchoredX(float to, float seconds) => ValueTween<float>.Take(rect, TweenedValue.AnchoredX, to, seconds);

        public ValueTween<float> TweenAnchoredY(float to, float seconds) => ValueTween<float>.Take(rect, TweenedValue.AnchoredY, to, seconds);

        public ValueTween<float> TweenPivotY(float to, float seconds) => ValueTween<float>.Take(rect, TweenedValue.PivotY, to, seconds);

        public ValueTween<Vector2> TweenSize(Vector2 to, float seconds) => ValueTween<Vector2>.Take(rect, TweenedValue.Size, to, seconds);
    }
}
