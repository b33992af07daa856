namespace Corvane.Engine;

/// <summary>
/// The components of an object that drawing asks for, found once and kept until its components change, so that painting
/// a tree of many small elements, like the bars over every unit, does not search each one several times a frame.
/// </summary>
internal readonly struct DrawingParts
{
    private readonly UiGroup? group;
    private readonly Selectable? control;
    private readonly Graphic? graphic;
    private readonly UiMask? mask;
    private readonly Canvas? canvas;
    private readonly MaterialValues? material;

    public DrawingParts(SceneObject element) =>
        (group, control, graphic, mask, canvas, material) =
        (element.Get<UiGroup>(), element.Get<Selectable>(), element.Get<Graphic>(), element.Get<UiMask>(), element.Get<Canvas>(), element.Get<MaterialValues>());

    public UiGroup? Group => Live(group);

    public Selectable? Control => Live(control);

    public Graphic? Graphic => Live(graphic);

    public UiMask? Mask => Live(mask);

    public Canvas? Canvas => Live(canvas);

    public bool IsCanvas => Canvas is not null;

    public MaterialValues? Material => Live(material);

    /// <summary>What a component removed this frame leaves: until it is taken off the object, it is skipped as a lookup skips it.</summary>
    private static T? Live<T>(T? part) where T : Component => part is { IsDestroyed: false } ? part : null;
}
