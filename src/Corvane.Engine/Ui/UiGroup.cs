namespace Corvane.Engine;

/// <summary>Fades or disables everything under it at once. Groups inside groups multiply.</summary>
public sealed class UiGroup : Component, ITinted
{
    [Authored]
    public float Alpha { get; set; } = 1;

    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to whatever lies behind.</summary>
    [Authored]
    public bool BlocksPointer { get; set; } = true;

    Colour ITinted.Colour
    {
        get => Colour.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }
}
