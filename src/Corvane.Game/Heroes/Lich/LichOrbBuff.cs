/*
 * Keeps a running damage and a stack count, and shows them through an icon, a casting bar and the
 * scale of OrbVisual, each of which may be missing. Activate finds the carrier's parts and then
 * calls ResetOrb, which needs the attributes to set the starting damage. StackOrb adds to it until
 * MaxStacks is reached, and ConsumeOrb hands over the total and starts again.
 */
namespace Corvane.Game.Heroes;

/// <summary>The orb a lich charges: it holds an amount of damage and up to ten stacks, and grows with them.</summary>
public sealed class LichOrbBuff : BuffBase
{
    public const string OrbId = "LichOrb";

    private const float TweenSeconds = 0.2f;
    private static readonly Colour Empty = new(1, 1, 1, 1);
    private static readonly Colour Full = new(1, 0, 0, 1);

    private AttributeController? attributeController;
    private CastingBar? castingBar;
    private BuffIcon? icon;

    public LichOrbBuff() => Id = OrbId;

    public float BaseDamage { get; set; } = 5f;

    public float DamageScale { get; set; } = 100f;

    public int MaxStacks { get; set; } = 10;

    public SceneObject? OrbVisual { get; set; }

    public float baseScale { get; set; } = 0.25f;

    public float additionalScale { get; set; } = 0.75f;

    public float accumulatedDamage { get; private set; }

    public int currentStacks { get; private set; }

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        attributeController = buffController.Get<AttributeController>();
        castingBar = buffController.Get<CastingBar>();
        icon = buffController.RequestBuffIcon(OrbId);
        icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
        ResetOrb();
        return true;
    }

    /// <summary>
    /// A further instance changes nothing, so the damage and stacks already held are kept.
    /// </summary>
    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
    }

    public bool CanStackOrb() => currentStacks < MaxStacks;

    /// <summary>
    /// An emptied orb still holds its base damage, reckoned from the attributes of this moment;
    /// later changes to them count only from the next reset.
    /// </summary>
    public void ResetOrb()
    {
        var amount = BaseDamage + ((attributeController.OrNull()?.GetAttribute(AttributeConstants.MagicDamage).Value ?? 0) * DamageScale / 100f);
        var boost = attributeController.OrNull()?.GetAttribute(AttributeConstants.Damage) ?? default;
        // With the default base of 5 and scale of 100, magic damage 20 makes 25; a boost of 10
        // flat and 50 mult then gives 35 * 150 / 100 = 52.5.
        accumulatedDamage = (amount + boost.Flat) * (100 + boost.Mult) / 100f;
        icon.OrNull()?.SetCounter(accumulatedDamage, jiggleworthy: true);
        currentStacks = 0;
        if (OrbVisual.Exists())
        {
            // A growth tween still running would otherwise go on scaling the orb up after it was
            // set to zero.
            OrbVisual.Transform.KillTweens();
            OrbVisual.Transform.Scale = Vector2.Zero;
        }

        castingBar.OrNull()?.SetValue(0);
        castingBar.OrNull()?.SetColor(Empty);
    }

    public void StackOrb(float damageValue)
    {
        if (!CanStackOrb())
        {
            return;
        }

        accumulatedDamage += damageValue;
        icon.OrNull()?.SetCounter(accumulatedDamage, jiggleworthy: true);
        currentStacks++;
        if (OrbVisual.Exists())
        {
            OrbVisual.Transform.KillTweens();
            // By default five of ten stacks give 0.25 + 0.75 * 5 / 10 = 0.625, and a full orb
            // gives 1.
            OrbVisual.Transform.TweenScale(baseScale + (additionalScale * currentStacks / MaxStacks), TweenSeconds);
        }

        // The cast matters: whole-number division would leave the bar at 0 until the last stack.
        castingBar.OrNull()?.SetValue(currentStacks / (float)MaxStacks);
        castingBar.OrNull()?.SetColor(CanStackOrb() ? Empty : Full);
    }

    /// <summary>Answers with the damage held, and empties the orb.</summary>
    public float ConsumeOrb()
    {
        // Read before the reset, which overwrites it with the base damage.
        var held = accumulatedDamage;
        ResetOrb();
        return held;
    }
}
