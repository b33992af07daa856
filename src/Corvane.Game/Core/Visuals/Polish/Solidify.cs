namespace Corvane.Game.Core;

/// <summary>Lets a freshly placed object be pushed clear of others for a moment, then pins it down.</summary>
public sealed class Solidify : Component
{
    /// <summary>Becomes a trigger.</summary>
    [Authored] public Collider collider = null!;

    /// <summary>Becomes static.</summary>
    [Authored] public Body rb = null!;

    /// <summary>Seconds it stays loose.</summary>
    [Authored] public float delay = 1.5f;

    protected override void Started()
    {
        rb.Kind = BodyKind.Dynamic;
        StartRoutine(BrumelExtensions.WaitXSeconds(Settle, delay));
    }

    private void Settle()
    {
        rb.Kind = BodyKind.Static;
        collider.IsTrigger = true;
    }
}
