namespace Corvane.Engine;

/// <summary>
/// The components of an object that drawing asks for, found once and kept until its components change, so that painting
/// a tree of many small elements, like the bars over every unit, does not search each one several times a frame. Most
/// objects have none of them, and share one empty record.
/// </summary>
internal sealed class DrawingParts
{
    private static readonly DrawingParts None = new();

    private UiGroup? group;
    private Selectable? control;
    private Graphic? graphic;
    private UiMask? mask;
    private Canvas? canvas;
    private MaterialValues? material;

    public UiGroup? Group => Live(group);

    public Selectable? Control => Live(control);

    public Graphic? Graphic => Live(graphic);

    public UiMask? Mask => Live(mask);

    public Canvas? Canvas => Live(canvas);

    public bool IsCanvas => Canvas is not null;

    public MaterialValues? Material => Live(material);

    /// <summary>Looks again. A record of the object's own is filled in anew, so that taking off one of several parts makes no garbage.</summary>
    public static DrawingParts Of(SceneObject element, DrawingParts? kept)
    {
        var (group, control, graphic) = (element.Get<UiGroup>(), element.Get<Selectable>(), element.Get<Graphic>());
        var (mask, canvas, material) = (element.Get<UiMask>(), element.Get<Canvas>(), element.Get<MaterialValues>());
        if (group is null && control is null && graphic is null && mask is null && canvas is null && material is null)
        {
            return None;
        }

        var parts = kept is null || kept == None ? new DrawingParts() : kept;
        (parts.group, parts.control, parts.graphic, parts.mask, parts.canvas, parts.material) = (group, control, graphic, mask, canvas, material);
        return parts;
    }

    /// <summary>
    /// The object's own record, made as soon as it is given one of the parts rather than when it is first drawn: objects
    /// cloned ahead into a pool are first drawn mid-fight, and should make no garbage then.
    /// </summary>
    public static DrawingParts? OwnedOnceGiven(Component given, DrawingParts? kept) =>
        given is UiGroup or Selectable or Corvane.Engine.Graphic or UiMask or Corvane.Engine.Canvas or MaterialValues && (kept is null || kept == None) ? new DrawingParts() : kept;

    /// <summary>What a component removed this frame leaves: until it is taken off the object, it is skipped as a lookup skips it.</summary>
    private static T? Live<T>(T? part) where T : Component => part is { IsDestroyed: false } ? part : null;
}
