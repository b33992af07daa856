namespace Corvane.Tests;

/// <summary>An effect that only notes that it ran: <c>!Probe { label: a }</c>.</summary>
public sealed class Probe : EffectBase
{
    [Authored] public string label = "x";

    public static List<(string Label, EntityController? Target, EntityController? Owner, float Time)> Activations { get; } = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        Activations.Add((label, target, owner, Time.Now));
}
