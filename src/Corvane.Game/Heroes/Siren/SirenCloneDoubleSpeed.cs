namespace Corvane.Game.Heroes;

/// <summary>Marks the clone whose pace is doubled. It does nothing by itself.</summary>
public sealed class SirenCloneDoubleSpeed : Component
{
    private AttributeController? attController;

    public AttributeController? Attributes => attController;

    protected override void Created() => attController = Get<AttributeController>();
}
