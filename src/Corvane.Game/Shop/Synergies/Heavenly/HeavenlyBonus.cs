namespace Corvane.Game.Shop;

/// <summary>A heal gives its unit armour for a while, and charges a blast that the king's copy holds.</summary>
public sealed class HeavenlyBonus : UnitComponent
{
    private static HeavenlyBonus? mainBonus;

    /// <summary>Armour after a heal; each loop adds one.</summary>
    [Authored] public AttributeValue armorBonus;

    /// <summary>Seconds the armour lasts.</summary>
    [Authored] public float duration;

    /// <summary>The armour's icon.</summary>
    [Authored] public Sprite? sprite;

    /// <summary>The blast. On the king it moves to the centre of the arena; other units drop it.</summary>
    [Authored] public BaseSkill independentExplosion = null!;

    /// <summary>Switched on by a full charge, and leads to the blast. Other units than the king drop its object.</summary>
    [Authored] public ManualSwitchLegoSkill onKingDetector = null!;

    /// <summary>Shows the charge.</summary>
    [Authored] public HeavenlyCircle onKingMarker = null!;

    /// <summary>Healing that makes a full charge.</summary>
    [Authored] public float accMax = 50f;

    private float accCurrent;

    protected override void Created()
    {
        base.Created();
        if (entity.IsOfTag(UnitTags.King))
        {
            HoldTheCharge();
        }
        else
        {
            onKingDetector.SceneObject.Destroy();
            independentExplosion.SceneObject.Destroy();
        }

        this.RequirePlugged<Health>().OnChangedEvent += HealthChanged;
    }

    private void HoldTheCharge()
    {
        mainBonus = this;
        onKingDetector.SceneObject.SetActive(true);
        onKingMarker.UpdateValue(0f);
        independentExplosion.SceneObject.SetParent(null);
        (independentExplosion.Transform.Position, independentExplosion.Transform.Angle) = (Vector2.Zero, 0f);
        independentExplosion.SceneObject.SetActive(true);
        independentExplosion.OnSkillActivated += () => SetCharge(0f);
    }

    private void HealthChanged(float lost)
    {
        if (lost >= 0f)
        {
            return;
        }

        if (mainBonus.Exists())
        {
            mainBonus.SetCharge(mainBonus.accCurrent - lost);
        }

        entity.Part<BuffController>()?.ReceiveBuff(new GenericAttributeBuff
        {
            Id = "HeavenlyArmor",
            Sprite = sprite,
            Duration = duration,
            AttributeKey = AttributeConstants.Armor,
            AttributeValue = armorBonus + new AttributeValue(RunScaling.Loops, 0f),
        });
    }

    private void SetCharge(float healed)
    {
        accCurrent = healed;
        onKingMarker.UpdateValue(accCurrent / accMax);
        onKingDetector.SetState(accCurrent >= accMax);
    }
}
