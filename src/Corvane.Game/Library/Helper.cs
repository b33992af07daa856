using System.Diagnostics.CodeAnalysis;

namespace Corvane.Game.Library;

/// <summary>Geometry, camera and search helpers that know nothing of the game's rules.</summary>
public static class Helper
{
    /// <summary>The layer mask that lets everything through. Bit n of a mask stands for physics layer n.</summary>
    public const int AllLayers = ~0;

    public static Camera MainCamera => Camera.Main;

    /// <summary>Whether any of the square of this half-size around the point is on screen.</summary>
    public static bool IsInsideCameraViewport(Vector2 position, float radius)
    {
        Vector2 low = MainCamera.WorldToViewport(position - new Vector2(radius));
        Vector2 high = MainCamera.WorldToViewport(position + new Vector2(radius));
        return low.X < 1f && high.X > 0f && low.Y < 1f && high.Y > 0f;
    }

    public static Vector2 GetMouseWorldPosition() => MainCamera.ScreenToWorld(Devices.MousePosition);

    /// <summary>The vector's heading in degrees, from -180 to 180.</summary>
    public static float GetAngleFromVector(Vector2 vector) => vector.Angle();

    /// <summary>The point of the unit circle at an angle in degrees.</summary>
    public static Vector2 GetNormalizedCircularPosition(float angle) => Maths.Direction(angle);

    /// <summary>The colour as RRGGBB, for rich-text tags.</summary>
    public static string ToHexString(Colour color) => color.Hex;

    /// <summary>A random world point within the given part of the view.</summary>
    public static Vector2 RandomPositionIn2DCamera(float minX = 0.05f, float maxX = 0.95f, float minY = 0.05f, float maxY = 0.95f) =>
        MainCamera.ViewportToWorld(new Vector2(Rng.Float(minX, maxX), Rng.Float(minY, maxY)));

    /// <summary>The nearest entry that still exists; of two as near, the earlier.</summary>
    public static bool GetClosestObjectInList<T>(Vector2 origin, IEnumerable<T?> list, [NotNullWhen(true)] out T? current)
        where T : class, ISceneNode
    {
        current = list.Where(entry => entry.Exists()).MinBy(entry => Distance(entry!.SceneObject.Transform));
        return current.Exists();

        float Distance(Transform other) => new Vector3(other.Position - origin, other.Z).Length();
    }

    /// <summary>The components on the objects whose colliders touch the circle, one for each collider.</summary>
    public static bool GetAllObjectsInCircleRadius<T>(Vector2 origin, float radius, out List<T> currentList, int layerMask = AllLayers)
        where T : Component
    {
        List<Collider> colliders = [];
        Physics.OverlapCircle(origin, radius, colliders);
        currentList = [.. colliders.Where(collider => (layerMask & (1 << collider.SceneObject.Layer)) != 0).Select(collider => collider.Get<T>()).OfType<T>()];
        return currentList.Count > 0;
    }

    public static bool GetClosestObjectInCircleRadius<T>(Vector2 origin, float radius, [NotNullWhen(true)] out T? current, int layerMask = AllLayers)
        where T : Component
    {
        GetAllObjectsInCircleRadius(origin, radius, out List<T> found, layerMask);
        return GetClosestObjectInList(origin, found, out current);
    }

    /// <summary>As the other form, but an empty mask stands for all layers.</summary>
    public static bool GetClosestObjectInCircleRadius<T>(Vector2 origin, float radius, int layerMask, [NotNullWhen(true)] out T? current)
        where T : Component => GetClosestObjectInCircleRadius(origin, radius, out current, layerMask == 0 ? AllLayers : layerMask);

    /// <summary>All colliders are flat, so the sphere is its circle, less whatever lies too deep.</summary>
    public static bool GetClosestObjectInSphereRadius<T>(Vector2 origin, float radius, [NotNullWhen(true)] out T? current)
        where T : Component
    {
        GetAllObjectsInCircleRadius(origin, radius, out List<T> found);
        found.RemoveAll(entry => MathF.Abs(entry.Transform.Z) > radius);
        return GetClosestObjectInList(origin, found, out current);
    }

    /// <summary>Plays a copy of the particles at the target and removes it when they are over.</summary>
    public static void PlayParticleOnce(Particles particleSystem, Transform target, float scale)
    {
        Particles copy = World.Spawn(particleSystem, target.Position, target.Angle);
        copy.Transform.Scale *= scale;
        copy.Play();
        copy.SceneObject.Destroy(copy.Duration);
    }

    /// <summary>
    /// Holds the time scale for some real seconds. Switching the returned holder off calls the return to normal off and
    /// removes it.
    /// </summary>
    public static HelperRoutineHolder Slow(float scale, float duration)
    {
        SceneObject holder = World.Create("holder");

        // The holder counts game time, which outruns real time at scales above 1.
        holder.Add<DestroyAfterSeconds>().Seconds = (duration + 0.1f) * MathF.Max(scale, 1f);
        HelperRoutineHolder routines = holder.Add<HelperRoutineHolder>();
        routines.StartRoutine(TimeManager.FreezeTimeRoutine(scale, duration));
        return routines;
    }

    /// <summary>The elements in an order drawn anew at every enumeration, leaving the game's own generator untouched.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> collection) => collection.OrderBy(_ => Rng.Cosmetic.Int(0, int.MaxValue));
}
