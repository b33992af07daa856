using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Sorts the enabled drawables and has them fill the draw list, as the camera sees them.</summary>
public static class Painter
{
    [Kept]
    private static readonly DrawList List = new();

    private static readonly List<Drawable> Drawables = [];
    private static readonly List<Entry> Sorted = [];
    private static readonly StillGround Ground = new(List.Atlas);
    private static long arrivals;
    private static long paints;

    /// <summary>Draws the world for a view of this many pixels. The list is valid until the next call.</summary>
    public static DrawList Paint(int width, int height)
    {
        Camera camera = Camera.Main;
        List.Begin(width, height, camera.Background);
        Matrix3x2 steady = camera.WorldToPixels(width, height);
        Matrix3x2 shaken = Matrix3x2.CreateTranslation(-camera.ShakeOffset) * steady;
        Sort();
        ReadOnlySpan<Entry> sorted = CollectionsMarshal.AsSpan(Sorted);
        int drawn = Ground.Draw(List, sorted, steady, shaken, ++paints);
        foreach (Entry entry in sorted[drawn..])
        {
            Drawable drawable = entry.Drawable;
            List.BeginDrawable(drawable.IgnoresShake ? steady : shaken);
            try
            {
                drawable.Draw(List);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Drawing {drawable}");
            }
        }

        Sorted.Clear();
        return List;
    }

    internal static long NextArrival() => ++arrivals;

    internal static void Add(Drawable drawable)
    {
        if (drawable.Arrival == 0)
        {
            drawable.Arrival = NextArrival();
        }

        drawable.Slot = Drawables.Count;
        Drawables.Add(drawable);
    }

    internal static void Remove(Drawable drawable)
    {
        if (drawable.Slot >= 0)
        {
            Drawable last = Drawables[^1];
            Drawables[drawable.Slot] = last;
            last.Slot = drawable.Slot;
            Drawables.RemoveAt(Drawables.Count - 1);
            drawable.Slot = -1;
        }
    }

    private static void Sort()
    {
        foreach (Drawable drawable in Drawables)
        {
            if (drawable.IsBlank)
            {
                continue;
            }

            SortGroup? group = OutermostGroup(drawable);
            Sorted.Add(group.Exists()
                ? new Entry(drawable, group.Order, -(group.Transform.Position.Y + group.FootOffset), group.Arrival)
                : new Entry(drawable, drawable.Order, float.PositiveInfinity, drawable.Arrival));
        }

        CollectionsMarshal.AsSpan(Sorted).Sort();
    }

    /// <summary>Has the drawables at and under an object look for their sort groups again, before they are next drawn.</summary>
    internal static void ForgetGroups(SceneObject root)
    {
        foreach (Component component in root.ComponentSpan)
        {
            if (component is Drawable drawable)
            {
                drawable.Groups = default;
            }
        }

        foreach (SceneObject child in root.ChildSpan)
        {
            ForgetGroups(child);
        }
    }

    private static SortGroup? OutermostGroup(Drawable drawable)
    {
        if (!drawable.Groups.IsKnown)
        {
            drawable.Groups = GroupChain.Above(drawable.Transform);
        }

        return drawable.Groups.IsLong ? OutermostAbove(drawable) : drawable.Groups.Outermost(drawable.SortingLayer);
    }

    private static SortGroup? OutermostAbove(Drawable drawable)
    {
        SortGroup? outermost = null;
        for (Transform? node = drawable.Transform; node.Exists(); node = node.Parent)
        {
            SortGroup? group = node.SceneObject.Get<SortGroup>();
            if (group.Exists() && group.IsSwitchedOn && group.SortingLayer == drawable.SortingLayer)
            {
                outermost = group;
            }
        }

        return outermost;
    }

    /// <summary>A drawable with the place of its group; one outside any group is a group of its own, in front of its order.</summary>
    internal readonly struct Entry(Drawable drawable, int order, float nearness, long arrival) : IComparable<Entry>
    {
        private readonly long band = Pair((int)drawable.SortingLayer, order);
        private readonly float nearness = nearness;
        private readonly long arrival = arrival;

        public Drawable Drawable { get; } = drawable;

        public int CompareTo(Entry other) =>
            band != other.band ? band.CompareTo(other.band)
            : nearness != other.nearness ? nearness.CompareTo(other.nearness)
            : arrival != other.arrival ? arrival.CompareTo(other.arrival)
            : Drawable.Order != other.Drawable.Order ? Drawable.Order.CompareTo(other.Drawable.Order)
            : Drawable.Arrival.CompareTo(other.Drawable.Arrival);

        private static long Pair(int major, int minor) => ((long)major << 33) + minor;
    }
}
