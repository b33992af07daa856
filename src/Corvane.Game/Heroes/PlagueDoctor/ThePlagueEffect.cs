namespace Corvane.Game.Heroes;

/// <summary>Infects the target with its caster's plague, unless the target holds the cure.</summary>
public sealed class ThePlagueEffect : EffectBase, IReusable
{
    [Authored] public Sprite? buffSprite;

    /// <summary>Shown on a carrier each time it passes the plague on.</summary>
    [Authored] public FXEffect? spreadFX;

    [Authored] public Colour overrideDamageColor = new(0.6f, 0.85f, 0.3f, 1f);
    [Authored] public List<AttributeScale> attributesToScale = [new() { Type = AttributeConstants.MagicDamage, Scale = [20f] }];

    /// <summary>Damage a second.</summary>
    [Authored] public float Damage = 2f;

    [Authored] public float DamagePerLevel;

    private static readonly List<PlagueSource> Arriving = new(1);

    private float damageFloat;
    private int plagueTeam = -1;

    /// <summary>How many of its flask's throws are over: the flask of each is put back, to be thrown again.</summary>
    public int Throw { get; private set; }

    /// <summary>The flask it rides on is thrown again: the plague's strength and side go back to the template's.</summary>
    public void Reuse(Component template)
    {
        var original = (ThePlagueEffect)template;
        (Damage, DamagePerLevel, damageFloat, plagueTeam) = (original.Damage, original.DamagePerLevel, original.Damage, -1);
    }

    public override void LoadAttributes(AttributeController attributeController)
    {
        if (attributeController.Get<EntityController>() is { } unit)
        {
            plagueTeam = unit.Team;
        }

        int level = attributeController.GetLevel();
        damageFloat = Damage + (DamagePerLevel * level);
        foreach (var scale in attributesToScale)
        {
            damageFloat += scale.AmountOf(attributeController);
        }

        var dmg = attributeController.GetAttribute(AttributeConstants.Damage);
        damageFloat = (damageFloat + dmg.Flat) * (1f + (dmg.Mult / 100f));
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists())
        {
            return;
        }

        if (owner.Exists() && owner.OriginalTeam == Teams.Player)
        {
            plagueTeam = Teams.Player;
        }
        else if (owner.Exists() && DuelProgressManager.IsGameModeDuel)
        {
            plagueTeam = Teams.Enemy;
        }

        if (target.Get<BuffController>() is not { } buffs || buffs.HasBuff(ThePlagueBuff.CureId))
        {
            return;
        }

        var source = new PlagueSource(owner, owner.OrNull()?.GetPartyDataPosition() ?? -1, damageFloat);
        var id = ThePlagueBuff.IdFor(plagueTeam);

        // A carrier's plague only takes the source into its own table, and the arriving one is dropped at once: most
        // flasks land on carriers, so those share one list. A new carrier keeps its table, and needs one of its own.
        List<PlagueSource> sources;
        if (buffs.GetBuff<ThePlagueBuff>(id) is not null)
        {
            sources = Arriving;
            sources.Clear();
            sources.Add(source);
        }
        else
        {
            sources = [source];
        }

        var plague = SpareBuffs.Take<ThePlagueBuff>();
        (plague.Id, plague.Sprite, plague.DamageList) = (id, buffSprite, sources);
        (plague.OverrideDamageColor, plague.PlagueTeam, plague.Flask, plague.Throw) = (overrideDamageColor, plagueTeam, this, Throw);
        buffs.ReceiveBuff(plague, owner);
    }

    /// <summary>
    /// The miasma for a carrier of the plague of a throw, while that throw's flask is about: one caught from a carrier
    /// after the flask is gone shows none, and a flask put back to be thrown again is gone for its earlier throws.
    /// </summary>
    public FXEffect? SpreadFXOf(int throwOf) => throwOf == Throw ? spreadFX.OrNull() : null;

    protected override void Created() => damageFloat = Damage;

    protected override void Disabled() => Throw++;
}

/// <summary>One doctor's share of a plague: who, from which place, and how much a second.</summary>
public readonly record struct PlagueSource(EntityController? Source, int Position, float Damage);
