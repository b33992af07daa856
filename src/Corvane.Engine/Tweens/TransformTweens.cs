namespace Corvane.Engine;

/// <summary>Tweens that move, scale and turn a transform. All take the end value and the seconds to reach it.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 to, float seconds) =>
            Tween.Vector(transform, () => transform.Position, value => transform.Position = value, to, seconds);

        public ValueTween<float> TweenX(float to, float seconds) =>
            Tween.Float(transform, () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, seconds);

        public ValueTween<float> TweenY(float to, float seconds) =>
            Tween.Float(transform, () => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to, seconds);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 to, float seconds) =>
            Tween.Vector(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, to, seconds);

        public ValueTween<float> TweenLocalX(float to, float seconds) => Tween.Float(
            transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, to, seconds);

        public ValueTween<float> TweenLocalY(float to, float seconds) => Tween.Float(
            transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, to, seconds);

        public ValueTween<Vector2> TweenScale(Vector2 to, float seconds) =>
            Tween.Vector(transform, () => transform.Scale, value => transform.Scale = value, to, seconds);

        public ValueTween<Vector2> TweenScale(float to, float seconds) => transform.TweenScale(new Vector2(to), seconds);

        /// <summary>Turns the shortest way round.</summary>
        public ValueTween<float> TweenAngle(float to, float seconds) =>
            new(transform, () => transform.Angle, value => transform.Angle = value, ShortestTurn, to, seconds);

        /// <summary>Turns the shortest way round.</summary>
        public ValueTween<float> TweenLocalAngle(float to, float seconds) =>
            new(transform, () => transform.LocalAngle, value => transform.LocalAngle = value, ShortestTurn, to, seconds);

        /// <summary>Turns by so many degrees, however many, on top of whatever else turns the transform.</summary>
        public ValueTween<float> TweenSpin(float degrees, float seconds)
        {
            var turned = 0f;
            return Tween.Float(transform, () => turned, TurnTo, degrees, seconds);

            void TurnTo(float value)
            {
                transform.LocalAngle += value - turned;
                turned = value;
            }
        }
    }

    extension(UiRect rect)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.Vector(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds);

        public ValueTween<float> TweenAnchoredX(float to, float seconds) => Tween.Float(
            rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, seconds);

        public ValueTween<float> TweenAnchoredY(float to, float seconds) => Tween.Float(
            rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, seconds);

        public ValueTween<float> TweenPivotY(float to, float seconds) =>
            Tween.Float(rect, () => rect.Pivot.Y, y => rect.Pivot = rect.Pivot with { Y = y }, to, seconds);

        public ValueTween<Vector2> TweenSize(Vector2 to, float seconds) =>
            Tween.Vector(rect, () => rect.Size, value => rect.Size = value, to, seconds);
    }

    private static float ShortestTurn(float from, float to, float share) => from + (Maths.AngleBetween(from, to) * share);
}
