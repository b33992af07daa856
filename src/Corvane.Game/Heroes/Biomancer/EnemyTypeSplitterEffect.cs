/*
 * Picks one of four effect lists by the target's tags and runs it, then runs a fifth on the owner.
 * Attributes are loaded into all five beforehand, as the choice is made only in Activate.
 */
namespace Corvane.Game.Heroes;

/// <summary>Does one thing to a boss, another to a hero, another to a pet and another to the rest; then something to the caster.</summary>
public sealed class EnemyTypeSplitterEffect : EffectBase
{
    [Authored] public List<EffectBase> effectsBoss = [];
    [Authored] public List<EffectBase> effectsHero = [];
    [Authored] public List<EffectBase> effectsNana = [];
    [Authored] public List<EffectBase> effectsElse = [];
    [Authored] public List<EffectBase> effectsSelf = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        // The first match wins, so a target tagged both boss and hero gets the boss list alone.
        var chosen = target.IsOfTag(UnitTags.Boss) ? effectsBoss
            : target.IsOfTag(UnitTags.Hero) ? effectsHero
            : target.IsOfTag(UnitTags.Nana) || target.IsOfTag(UnitTags.Pet) ? effectsNana
            : effectsElse;
        chosen.Activate(target, owner, activator);
        // Runs even when the chosen list is empty, but not when the target is gone.
        effectsSelf.Activate(owner, owner, activator);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        effectsBoss.Load(attributeController);
        effectsHero.Load(attributeController);
        effectsNana.Load(attributeController);
        effectsElse.Load(attributeController);
        effectsSelf.Load(attributeController);
    }
}
