namespace Corvane.Game.Heroes;

/// <summary>Turns her water clone the way she faces.</summary>
public sealed class SirenCopyTurnWaterClone : EffectBase
{
    /// <summary>1 never turns it, -1 always does, 0 follows her facing.</summary>
    [Authored] public int forceSide;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (forceSide == 1 || !target.Exists())
        {
            return;
        }

        float side = forceSide;
        if (side == 0f)
        {
            if (owner.OrNull()?.Get<GraphicsContainer>() is not { } looks)
            {
                return;
            }

            side = MathF.Sign(looks.GetLookingSide());
        }

        if (side == -1f)
        {
            target.Transform.Scale = target.Transform.Scale with { X = -target.Transform.Scale.X };
        }
    }
}
