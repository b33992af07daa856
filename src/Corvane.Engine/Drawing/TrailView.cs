using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A streak along the path its object has just taken, starting at the object.</summary>
public sealed class TrailView : RibbonView, IReusable
{
    /// <summary>The least distance between two marks, in world units.</summary>
    private const float Spacing = 0.08f;

    private readonly List<(Vector2 Position, float Time)> marks = [];
    private readonly List<Vector2> points = [];

    /// <summary>How long the streak stays where the object was, in seconds.</summary>
    [Authored]
    public float Lifetime { get; set; } = 0.25f;

    [Authored]
    public bool Emitting { get; set; } = true;

    /// <summary>Whether the object is destroyed, or put back for its next spawn, once it has stopped and the streak has run out.</summary>
    [Authored]
    public bool DestroyWhenDone { get; set; }

    /// <summary>A copy taken again draws as its template does; its streak was dropped when it was switched off.</summary>
    public void Reuse(Component template)
    {
        var original = (TrailView)template;
        (Sprite, Width, EndWidth, Colour, EndColour, Additive) = (original.Sprite, original.Width, original.EndWidth, original.Colour, original.EndColour, original.Additive);
        (Lifetime, Emitting, DestroyWhenDone, SortingLayer, Order) = (original.Lifetime, original.Emitting, original.DestroyWhenDone, original.SortingLayer, original.Order);
    }

    /// <summary>Drops the streak, so that a jump of the object leaves none.</summary>
    public void Clear() => marks.Clear();

    protected internal override void Draw(DrawList list)
    {
        points.Clear();
        if (Emitting)
        {
            points.Add(Transform.DrawMatrix.Translation);
        }

        for (int i = marks.Count - 1; i >= 0; i--)
        {
            points.Add(marks[i].Position);
        }

        DrawBand(list, CollectionsMarshal.AsSpan(points), tapers: true);
    }

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }

    protected override void LateStep()
    {
        Vector2 position = Transform.DrawMatrix.Translation;
        if (Emitting && (marks.Count == 0 || Vector2.Distance(marks[^1].Position, position) >= Spacing))
        {
            marks.Add((position, Time.Now));
        }

        while (marks.Count > 0 && Time.Now - marks[0].Time > Lifetime)
        {
            marks.RemoveAt(0);
        }

        if (DestroyWhenDone && marks.Count == 0)
        {
            SceneObject.Retire();
        }
    }
}
