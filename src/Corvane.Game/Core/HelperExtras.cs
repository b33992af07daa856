using System.Diagnostics.CodeAnalysis;

namespace Corvane.Game.Core;

/// <summary>Pause, slow motion and camera feedback for the whole game.</summary>
public static class HelperExtras
{
    private static readonly List<HelperRoutineHolder> slowHolders = [];

    public static bool GameIsPaused { get; private set; }

    /// <summary>Stops game time and ends any slow motion. Refused during a scene transition.</summary>
    public static void Pause()
    {
        if (LevelLoader.Instance.Exists() && LevelLoader.Instance.isTransitioning)
        {
            return;
        }

        foreach (HelperRoutineHolder holder in slowHolders)
        {
            holder.OrNull()?.SceneObject.SetActive(false);
        }

        slowHolders.Clear();
        GameIsPaused = true;
        TimeManager.SetTimeScale(0f);
    }

    public static void Unpause()
    {
        GameIsPaused = false;
        TimeManager.ResetTimeScale();
    }

    /// <summary>Runs the game at the given scale for some real seconds.</summary>
    public static void Slow(float scale, float duration)
    {
        // A death in the very frame a menu opens must not set the paused game running again.
        if (GameIsPaused)
        {
            return;
        }

        slowHolders.RemoveAll(holder => !holder.Exists());
        slowHolders.Add(Helper.Slow(scale, duration));
    }

    /// <summary>Shakes the camera, unless the player has switched that off.</summary>
    public static void Shake(float amplitude, float frequency, float duration)
    {
        if (GlobalOptions.Screenshake)
        {
            Helper.MainCamera.Shake(amplitude, frequency, duration);
        }
    }

    /// <summary>Turns the background white and lets it fade back over some real seconds.</summary>
    public static void Flash(float seconds)
    {
        Camera camera = Helper.MainCamera;
        Colour normal = camera.Background;
        Tween.Float(null, () => 0f, back => camera.Background = Colour.Lerp(Colour.White, normal, back), 1f, seconds).From(0f).InRealTime();
    }

    /// <summary>Whether the point is on screen; the edge itself is not.</summary>
    public static bool IsInsideCameraViewport(Vector2 position) => Helper.IsInsideCameraViewport(position, 0f);

    public static Vector2 GetNormalizedCircularPosition(float angle) => Helper.GetNormalizedCircularPosition(angle);

    public static bool GetClosestObjectInList(Vector2 origin, IEnumerable<Transform?> list, [NotNullWhen(true)] out Transform? current) =>
        Helper.GetClosestObjectInList(origin, list, out current);

    public static bool GetAllObjectsInCircleRadius<T>(Vector2 origin, float radius, out List<T> currentList, int layerMask)
        where T : Component => Helper.GetAllObjectsInCircleRadius(origin, radius, out currentList, layerMask);

    public static bool GetClosestObjectInCircleRadius<T>(Vector2 origin, float radius, [NotNullWhen(true)] out T? current, int layerMask)
        where T : Component => Helper.GetClosestObjectInCircleRadius(origin, radius, out current, layerMask);

    public static string ToHexString(Colour color) => Helper.ToHexString(color);
}
