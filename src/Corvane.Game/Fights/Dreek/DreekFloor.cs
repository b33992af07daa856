namespace Corvane.Game.Fights;

/// <summary>How Dreek's arena is shared out: a neutral disc in the middle, the red god's half left of it, the blue god's right.</summary>
public static class DreekFloor
{
    public const float CentreRadius = 3f;

    public static readonly Vector2 Centre = new(0f, 0.1f);

    /// <summary>The god whose ground a point is on, as the contest writes a god.</summary>
    public static int AreaOf(Vector2 position) => Vector2.Distance(position, Centre) <= CentreRadius
        ? DreekProgressController.Neither
        : position.X < 0f ? DreekProgressController.Red : DreekProgressController.Blue;

    public static bool IsInCentre(Vector2 position) => AreaOf(position) == DreekProgressController.Neither;
}
