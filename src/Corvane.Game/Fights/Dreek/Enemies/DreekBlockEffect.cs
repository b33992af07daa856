/*
 * Gives a unit a counter of block charges that is spent as its Health reports hits. Activate hooks
 * TakeHit into OnBeforeDamageDealt, and TakeHit sets the damage to zero, lowers Quantity and
 * removes the buff once nothing is left. A close hit takes breakLoss charges, so a larger stock
 * can outlast it. The break skill runs only when a close hit is the one that empties the counter.
 */
namespace Corvane.Game.Fights;

/// <summary>Gives the target charges that each soak a whole hit; a blow from close by breaks them all at once.</summary>
public sealed class DreekBlockEffect : BuffEffect
{
    [Authored] public Sprite? buffIcon;
    [Authored] public int quantity = 5;

    /// <summary>Tried once when a close blow breaks the block.</summary>
    [Authored] public BaseSkill? breakSkill;
    [Authored] public SoundClip? audioDeflect;
    [Authored] public SoundClip? audioEnd;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) => buffs.ReceiveBuff(
        new DreekBlockBuff { Sprite = buffIcon, Quantity = quantity, BreakSkill = breakSkill, AudioDeflect = audioDeflect, AudioEnd = audioEnd },
        owner);
}

/// <summary>Charges of block: a hit from afar costs one, a hit from within reach costs five and may break the guard.</summary>
public sealed class DreekBlockBuff : BuffBase
{
    private const int Priority = 6;
    private const float DeflectVolume = 0.75f;

    private BuffController controller = null!;
    private BuffIcon? icon;
    private Health? health;

    public DreekBlockBuff() => Id = "DreekBlock";

    public int Quantity { get; set; }
    public BaseSkill? BreakSkill { get; set; }
    public SoundClip? AudioDeflect { get; set; }
    public SoundClip? AudioEnd { get; set; }
    public float breakDistance { get; set; } = 2f;
    public int breakLoss { get; set; } = 5;

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        health = buffController.Get<Health>();
        // Deactivate must remove the same pair of priority and method. Without a Health nothing is
        // hooked and no hit is soaked.
        health.OrNull()?.OnBeforeDamageDealt += (Priority, TakeHit);
        if (Sprite is not null)
        {
            icon = controller.RequestBuffIcon(Id);
            icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
            icon.OrNull()?.SetCounter(Quantity, jiggleworthy: false);
        }

        return true;
    }

    public override void Stack(BuffBase newInstance)
    {
        var arriving = (DreekBlockBuff)newInstance;
        // Charges do not add up, the larger count wins: 3 left and 5 arriving give 5, and 5 left
        // with 2 arriving stay 5.
        if (arriving.Quantity > Quantity)
        {
            Quantity = arriving.Quantity;
        }

        icon.OrNull()?.StopBlinking();
        icon.OrNull()?.SetCounter(Quantity, jiggleworthy: true);
    }

    public override void Deactivate() => health.OrNull()?.OnBeforeDamageDealt -= (Priority, TakeHit);

    public DamagePayload TakeHit(DamagePayload payload)
    {
        // A hit without damage costs no charge and shows no text.
        if (payload.Value <= 0f)
        {
            return payload;
        }

        // A hit whose owner or target is gone counts as one from afar. Exactly breakDistance away
        // is also afar.
        bool isClose = payload.Owner.Exists() && payload.Target.Exists()
            && Vector2.Distance(payload.Owner.Transform.Position, payload.Target.Transform.Position) < breakDistance;
        // With 8 charges and a loss of 5, a close hit leaves 3 and the block holds; a second
        // leaves -2 and breaks it.
        Quantity -= isClose ? breakLoss : 1;
        icon.OrNull()?.SetCounter(Quantity, jiggleworthy: true);
        bool breaks = isClose && Quantity <= 0;
        ZNFloatingTextSpawner.Show(new FloatingTextInfo
        {
            Text = Texts.Get(breaks ? "Dreek_Break" : "Item_Block"),
            Color = breaks ? new Colour(1f, 0f, 0f, 1f) : new Colour(0.5f, 0.5f, 0.5f, 1f),
            Position = controller.Transform.Position,
        }, hitAnimation: true);
        if (breaks)
        {
            BreakSkill.OrNull()?.TrySkill(out _);
        }

        // Reached from afar too: the last charge then ends the buff with its end sound but without
        // the break skill.
        if (Quantity <= 0)
        {
            controller.RemoveBuff(Id);
            if (AudioEnd is not null)
            {
                SoundManager.Play(AudioEnd, AudioVolumes.EffectVolume);
            }
        }
        else if (AudioDeflect is not null)
        {
            SoundManager.Play(AudioDeflect, DeflectVolume * AudioVolumes.EffectVolume);
        }

        // The whole hit is soaked even when it costs more charges than were left.
        payload.Value = 0f;
        return payload;
    }
}
