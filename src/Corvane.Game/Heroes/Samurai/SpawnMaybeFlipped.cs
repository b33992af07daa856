namespace Corvane.Game.Heroes;

/// <summary>Mirrors what it is on, half of the time, when it appears.</summary>
public sealed class SpawnMaybeFlipped : Component, IReusable
{
    /// <summary>The copy is back as its template has it, unmirrored, and chooses again when it starts.</summary>
    public void Reuse(Component template)
    {
    }

    private const float Half = 0.5f;

    protected override void Started()
    {
        if (Rng.Cosmetic.Value > Half)
        {
            Transform.Scale = Transform.Scale with { X = -Transform.Scale.X };
        }
    }
}
