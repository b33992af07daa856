/*
 * Draws an area object stretched from the unit to a point, and gives it a blinking look. DrawArea
 * spawns the object on first use and then only moves, turns and scales it, so it can be called
 * every frame. Clear and Abort both drop the reference, and the next DrawArea spawns a new one.
 */
namespace Corvane.Game.Fights;

/// <summary>Draws a line on the ground from its unit toward a point: the warning of an aimed shot.</summary>
public sealed class LineAoEDrawer : EffectBase
{
    /// <summary>The longest line; -1 for no limit.</summary>
    [Authored] public float maxLength = -1f;

    /// <summary>Always <see cref="maxLength"/> long, whatever the distance.</summary>
    [Authored] public bool fixedLength;

    [Authored] public float width = 1f;
    [Authored] public SceneObject areaObjectTemplate = null!;

    private SceneObject? areaObjectRef;

    public SceneObject? GetAreaObject() => areaObjectRef;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            DrawArea(target.Transform.Position);
        }
    }

    public void DrawArea(Vector2 point)
    {
        var origin = Transform.Position;
        var offset = point - origin;
        float distance = offset.Length();
        // A point on top of the unit has no direction; zero avoids dividing by nothing.
        var direction = distance <= 1e-5f ? Vector2.Zero : offset / distance;
        // Unless the length is fixed, a maxLength of 0 or less means no limit.
        float length = fixedLength ? maxLength : maxLength > 0f ? MathF.Min(distance, maxLength) : distance;
        // The object is placed at the line's midpoint: from (0, 0) toward (6, 0) with a limit of
        // 4, the centre is (2, 0).
        var centre = origin + (direction * length / 2f);
        if (!areaObjectRef.Exists())
        {
            areaObjectRef = World.Spawn(areaObjectTemplate, centre, parent: SceneObject);
        }

        areaObjectRef.Transform.Position = centre;
        areaObjectRef.Transform.Angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
        areaObjectRef.SetActive(true);
        var root = RootScale();
        // As a child, the object inherits the root's scale, so it is divided out: a length of 4
        // under a root scaled by 2 is set to 2.
        areaObjectRef.Transform.Scale = new Vector2(length / root.X, width / root.Y);
    }

    /// <summary>Lets the line fade out on its own.</summary>
    public void Clear()
    {
        if (!areaObjectRef.Exists())
        {
            return;
        }

        var area = areaObjectRef;

        // Detached first, so that the fading line no longer follows the unit or goes with it.
        area.SetParent(null);
        if (area.Get<FadeAndDie>() is { } fade)
        {
            fade.Activate();
        }
        else
        {
            area.Destroy();
        }

        areaObjectRef = null;
    }

    /// <summary>
    /// Unlike Clear, removes the line at once, without a fade.
    /// </summary>
    public void Abort()
    {
        areaObjectRef.OrNull()?.Destroy();
        areaObjectRef = null;
    }

    private Vector2 RootScale()
    {
        var top = Transform;
        top = top.SceneObject.Root.Transform;

        // A scale near zero is taken as 1, since DrawArea divides by it.
        return new Vector2(MathF.Abs(top.Scale.X) < 1e-5f ? 1f : top.Scale.X, MathF.Abs(top.Scale.Y) < 1e-5f ? 1f : top.Scale.Y);
    }
}

/// <summary>The look of an aimed shot's line: it blinks as the aim locks.</summary>
public sealed class DreekRangedLaserColorChanger : Component
{
    private const int Blinks = 6;

    [Authored] public SpriteView mainColor = null!;

    public void SetAlpha(float value) => mainColor.SetAlpha(value);

    public void SetThickness(float value) => mainColor.Transform.Scale = new Vector2(mainColor.Transform.Scale.X, value);

    public void Flash(float baseTime)
    {
        // The current alpha is where the blinking ends, so SetAlpha has to come before Flash, as
        // it does in DreekRangedAim.
        float alpha = mainColor.Colour.A;
        mainColor.SetAlpha(0f);
        mainColor.TweenAlpha(alpha, baseTime).WithFlashes(Blinks);
    }
}
