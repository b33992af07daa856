namespace Corvane.Game.Shop;

/// <summary>What the synergies that put things on the field share: the corners, and how a pick-up is laid down.</summary>
public static class FieldPickUps
{
    public const int Corners = 4;

    /// <summary>Corners 0 and 1 are the top right and left; 2 and 3 lie below them.</summary>
    public static Vector2 Corner(int index, float inset = 0f) =>
        (Summoning.CornerOffset - new Vector2(inset)) * new Vector2(index % 2 == 0 ? 1f : -1f, index < 2 ? 1f : -1f);

    public static Vector2 RandomCorner() => Corner(Rng.Int(0, Corners));

    /// <summary>The pick-up waits for the first of its owner's side, pets aside, and runs the effects on that unit.</summary>
    public static void Lay(DummyProjectile template, Vector2 point, EntityController owner, List<EffectBase> effects) =>
        World.SpawnActive(template, point, 0f)
            .Launch(Vector2.Zero, owner, effects, new NoMove(), new SingleTargeterTagged(TargetType.Ally, [UnitTags.Pet], opposite: true));
}
