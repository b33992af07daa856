using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Sorts the enabled drawables and has them fill the draw list, as the camera sees them.</summary>
public static class Painter
{
    [Kept]
    private static readonly DrawList List = new();

    /// <summary>Moves past which the order of the last frame is given up and the drawables sorted afresh, for each of them.</summary>
    private const int MovesEach = 16;

    /// <summary>Entries between the stages of asking ahead for what a walk over the order reads.</summary>
    private const int FetchStep = 4;

    private static readonly List<Drawable> Drawables = [];

    /// <summary>
    /// The enabled drawables that the last sort left out, being blank, and those enabled or refilled since: with the
    /// last frame's order, these are all there are to sort, so a crowd's sort need not look at every drawable twice.
    /// A blank drawable that says when it is refilled is not kept here.
    /// </summary>
    private static readonly List<Drawable> Waiting = [];
    private static List<Entry> sorted = [];

    /// <summary>The last frame's sort, which this frame's begins from. The two lists change places after each paint.</summary>
    private static List<Entry> lastOrder = [];
    private static readonly StillGround Ground = new(List.Atlas);
    private static uint arrivals;
    private static long paints;
    private static long sorts;

    /// <summary>Draws the world for a view of this many pixels. The list is valid until the next call.</summary>
    public static DrawList Paint(int width, int height)
    {
        Camera camera = Camera.Main;
        List.Begin(width, height, camera.Background);
        Matrix3x2 steady = camera.WorldToPixels(width, height);
        Matrix3x2 shaken = Matrix3x2.CreateTranslation(-camera.ShakeOffset) * steady;
        Sort();
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(sorted);
        DrawFrom(entries, Ground.Draw(List, entries, steady, shaken, ++paints), steady, shaken);
        (lastOrder, sorted) = (sorted, lastOrder);
        sorted.Clear();
        return List;
    }

    /// <summary>
    /// Has the sorted drawables from one on fill the list. One that throws is logged and left out, and the next goes on.
    /// The walk is entered anew only then, rather than each drawable in a guarded block of its own, which kept the
    /// walk's own values out of the processor's registers.
    /// </summary>
    private static void DrawFrom(ReadOnlySpan<Entry> entries, int from, Matrix3x2 steady, Matrix3x2 shaken)
    {
        DrawList list = List;
        int i = from;
        while (i < entries.Length)
        {
            try
            {
                for (; i < entries.Length; i++)
                {
                    FetchForDrawing(entries, i);

                    Drawable drawable = entries[i].Drawable;
                    list.BeginDrawable(drawable.IgnoresShake ? steady : shaken);
                    drawable.Draw(list);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Drawing {entries[i].Drawable}");
                i++;
            }
        }
    }

    /// <summary>
    /// Counts up once for each drawable and sort group ever made: four billion of them would take days of play even at
    /// thousands a second.
    /// </summary>
    internal static uint NextArrival() => ++arrivals;

    /// <summary>Gives up every picture and letter rasterised so far, so that the next game draws as if it were the first.</summary>
    internal static void ForgetArt() => List.Atlas.Clear();

    /// <summary>A blank drawable may have something to draw again, so the next sort looks at it.</summary>
    internal static void Refilled(Drawable drawable)
    {
        if (drawable.Slot >= 0)
        {
            Wait(drawable);
        }
    }

    internal static void Add(Drawable drawable)
    {
        if (drawable.Arrival == 0)
        {
            drawable.Arrival = NextArrival();
        }

        drawable.Slot = Drawables.Count;
        Drawables.Add(drawable);
        Wait(drawable);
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
            StopWaiting(drawable);
        }
    }

    /// <summary>
    /// The order hardly changes from one frame to the next, so the drawables are taken in the last frame's order, those
    /// new since after them, and put in order by moving each back only as far as it must. The order is a total one, so
    /// this gives what a sort from scratch gives; one that changed a lot is sorted from scratch after all.
    /// </summary>
    private static void Sort()
    {
        sorts++;
        ReadOnlySpan<Entry> last = CollectionsMarshal.AsSpan(lastOrder);
        for (int i = 0; i < last.Length; i++)
        {
            FetchForSorting(last, i);

            Drawable drawable = last[i].Drawable;
            if (!Take(drawable) && drawable.Slot >= 0 && !drawable.SaysWhenRefilled)
            {
                Wait(drawable);
            }
        }

        // Backwards, as what is taken leaves the list by the last one taking its place.
        for (int i = Waiting.Count - 1; i >= 0; i--)
        {
            Drawable drawable = Waiting[i];
            if (Take(drawable) || drawable.SortedIn == sorts || drawable.SaysWhenRefilled)
            {
                StopWaiting(drawable);
            }
        }

        Span<Entry> entries = CollectionsMarshal.AsSpan(sorted);
        long movesLeft = (long)entries.Length * MovesEach;
        for (int i = 1; i < entries.Length; i++)
        {
            Entry entry = entries[i];
            if (entries[i - 1].CompareTo(entry) <= 0)
            {
                continue;
            }

            int at = PlaceAmong(entries[..i], entry);
            entries[at..i].CopyTo(entries[(at + 1)..]);
            entries[at] = entry;
            movesLeft -= i - at;
            if (movesLeft < 0)
            {
                entries.Sort();
                return;
            }
        }
    }

    /// <summary>
    /// Asks for what taking the entries a few on will read: the drawable, its sort group, the group's place and the place
    /// of what the group is on; or, for a canvas, its own place and the two above, which say whether it is scaled to
    /// nothing. Each stage reads only what the one before asked for some entries earlier, so that none of them waits for
    /// memory.
    /// </summary>
    private static void FetchForSorting(ReadOnlySpan<Entry> entries, int at)
    {
        if (at + (4 * FetchStep) < entries.Length)
        {
            Ahead.Fetch(entries[at + (4 * FetchStep)].Drawable, Drawable.Lines);
        }

        if (at + (3 * FetchStep) < entries.Length)
        {
            Ahead.Fetch(entries[at + (3 * FetchStep)].Drawable.Groups.Outer);
        }

        if (at + (2 * FetchStep) < entries.Length && entries[at + (2 * FetchStep)].Drawable.Groups.Outer is { } group)
        {
            Ahead.Fetch(group.Transform, Transform.Lines);
        }

        if (at + FetchStep < entries.Length && entries[at + FetchStep].Drawable.Groups.Outer is { } near)
        {
            Ahead.Fetch(near.Transform.Parent, Transform.Lines);
        }

        // Taking a canvas reads its place all the way up, to see whether it is scaled to nothing: a damage number's
        // lies three objects down, and a crowd's fight shows many of them at once.
        if (at + (3 * FetchStep) < entries.Length && entries[at + (3 * FetchStep)].Drawable is Canvas far)
        {
            Ahead.Fetch(far.Transform, Transform.Lines);
        }

        if (at + (2 * FetchStep) < entries.Length && entries[at + (2 * FetchStep)].Drawable is Canvas nearer)
        {
            Ahead.Fetch(nearer.Transform.Parent, Transform.Lines);
        }

        if (at + FetchStep < entries.Length && entries[at + FetchStep].Drawable is Canvas nearest)
        {
            Ahead.Fetch(nearest.Transform.Parent?.Parent, Transform.Lines);
        }
    }

    /// <summary>Asks for the drawable a few entries on, and for its own parts and then what lies beyond them as it comes nearer.</summary>
    private static void FetchForDrawing(ReadOnlySpan<Entry> entries, int at)
    {
        if (at + (3 * FetchStep) < entries.Length)
        {
            Ahead.Fetch(entries[at + (3 * FetchStep)].Drawable, Drawable.Lines);
        }

        if (at + (2 * FetchStep) < entries.Length)
        {
            entries[at + (2 * FetchStep)].Drawable.FetchParts();
        }

        if (at + FetchStep < entries.Length)
        {
            entries[at + FetchStep].Drawable.FetchNearer();
        }
    }

    /// <summary>
    /// Where an entry goes among sorted ones, the last of which follows it. Most go back a place or two, but those new
    /// since the last frame, such as the shots just fired, come from the end of the list and go back hundreds: so the
    /// steps back double until one passes it, and the place is then halved down to.
    /// </summary>
    private static int PlaceAmong(ReadOnlySpan<Entry> entries, in Entry entry)
    {
        // The entry at high follows the entry, and the one at low, if any, does not.
        int high = entries.Length - 1;
        int low = high - 1;
        for (int step = 2; low >= 0 && entries[low].CompareTo(entry) > 0; step *= 2)
        {
            high = low;
            low = Math.Max(high - step, -1);
        }

        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (entries[middle].CompareTo(entry) > 0)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return high;
    }

    /// <summary>Adds an enabled drawable with something to draw to the sort, once, and says whether it did so now.</summary>
    private static bool Take(Drawable drawable)
    {
        if (drawable.SortedIn == sorts || drawable.Slot < 0 || drawable.IsBlank)
        {
            return false;
        }

        drawable.SortedIn = sorts;
        SortGroup? group = OutermostGroup(drawable);
        sorted.Add(group.Exists()
            ? new Entry(drawable, group.Order, -(group.Transform.Position.Y + group.FootOffset), group.Arrival)
            : new Entry(drawable, drawable.Order, float.PositiveInfinity, drawable.Arrival));
        return true;
    }

    private static void Wait(Drawable drawable)
    {
        if (drawable.WaitingSlot < 0)
        {
            drawable.WaitingSlot = Waiting.Count;
            Waiting.Add(drawable);
        }
    }

    private static void StopWaiting(Drawable drawable)
    {
        if (drawable.WaitingSlot >= 0)
        {
            Drawable last = Waiting[^1];
            Waiting[drawable.WaitingSlot] = last;
            last.WaitingSlot = drawable.WaitingSlot;
            Waiting.RemoveAt(Waiting.Count - 1);
            drawable.WaitingSlot = -1;
        }
    }

    /// <summary>Has the drawables at and under an object look for their sort groups, and what else they keep of the objects above, again.</summary>
    internal static void ForgetGroups(SceneObject root)
    {
        foreach (Component component in root.ComponentSpan)
        {
            (component as Drawable)?.ForgetParts();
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

    /// <summary>
    /// A drawable with the place of its group; one outside any group is a group of its own, in front of its order. The
    /// drawable's own order and arrival are copied in, so that telling apart the parts of one group, which a crowd's sort
    /// does most, reads nothing outside the list. The keys are packed into three numbers compared in turn, which keeps an
    /// entry to 32 bytes: a frame's sort reads and moves each of them several times.
    /// </summary>
    internal readonly struct Entry(Drawable drawable, int order, float nearness, uint arrival) : IComparable<Entry>
    {
        private readonly long band = ((long)drawable.SortingLayer << 33) + order;
        private readonly ulong place = ((ulong)Ascending(nearness) << 32) | arrival;
        private readonly ulong own = ((ulong)((uint)drawable.Order ^ 0x8000_0000) << 32) | drawable.Arrival;

        public Drawable Drawable { get; } = drawable;

        /// <summary>A total order, also where a place is not a number, so that any way of sorting gives the same.</summary>
        public int CompareTo(Entry other) =>
            band != other.band ? band.CompareTo(other.band)
            : place != other.place ? place.CompareTo(other.place)
            : own.CompareTo(other.own);

        /// <summary>
        /// A number whose order is that of the nearness: not a number first, as a float compares it, and the two zeros
        /// the same.
        /// </summary>
        private static uint Ascending(float nearness)
        {
            if (float.IsNaN(nearness))
            {
                return 0;
            }

            uint bits = nearness == 0 ? 0 : BitConverter.SingleToUInt32Bits(nearness);
            return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        }
    }
}
