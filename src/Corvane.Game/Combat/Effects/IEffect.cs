namespace Corvane.Game.Combat;

/// <summary>Something that can be handed a further effect to run on what it hits.</summary>
public interface IEffect
{
    void ReceiveEffect(EffectBase newEffect);
}
