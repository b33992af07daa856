namespace Corvane.Game.Items;

/// <summary>Runs effects on its unit when a buff arrives, is renewed or ends.</summary>
public sealed class CastOnBuffChange : BuffListener
{
    [Authored] public List<EffectBase> effectsReceive = [];
    [Authored] public List<EffectBase> effectsStack = [];
    [Authored] public List<EffectBase> effectsRemove = [];

    protected override void Received(BuffBase buff) => RunFor(buff, effectsReceive);

    protected override void Stacked(BuffBase buff) => RunFor(buff, effectsStack);

    protected override void Removed(BuffBase buff) => RunFor(buff, effectsRemove);
}
