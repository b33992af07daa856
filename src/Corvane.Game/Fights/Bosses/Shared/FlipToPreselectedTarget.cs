namespace Corvane.Game.Fights;

/// <summary>Mirrors its object on the first frame, so that it faces a unit chosen beforehand.</summary>
public sealed class FlipToPreselectedTarget : Component
{
    [Authored] public EntityController? entity;

    protected override void Started()
    {
        if (entity.Exists())
        {
            Transform.Scale = new Vector2(entity.Transform.Position.X > Transform.Position.X ? 1f : -1f, 1f);
        }
    }
}
