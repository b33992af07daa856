namespace Corvane.Game.Screens;

/// <summary>The description of one cell of a layout.</summary>
public abstract class TooltipPreset(TooltipType kind) : Component
{
    [Authored] public TooltipType Preset = kind;

    /// <summary>Shown only while Shift is held, or with the advanced tooltips option.</summary>
    [Authored] public bool OnlyVisibleWithShift;
    [Authored] public bool Hidden;

    /// <summary>The numbers to show in place of the column's; by default those on this object.</summary>
    [Authored] public AttributeController? overrideAtt;

    public void ChangePreset(TooltipType type) => Preset = type;

    public AttributeController? GetAttOverride() => overrideAtt.OrNull() ?? Get<AttributeController>();
}
