/*
 * Joins MythicFiveHeadController while active and asks it for an update whenever a pupil joins,
 * leaves or changes its magic. GainStatus and LoseStatus then set this pupil's standing, and both
 * write the Cooldown attribute through ChangeAttribute.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// A pupil of the five-headed one. The pupil with the most magic is the star and is hasted for the magic of the whole
/// class; every other pupil is slowed for what it lacks of the star's.
/// </summary>
public sealed class MythicFiveHeadBuff : BuffBase
{
    public MythicFiveHeadBuff() => Id = nameof(MythicFiveHeadBuff);

    private BuffController controller = null!;
    private BuffIcon? icon;
    private AttributeController? attributeController;
    private Health? health;

    /// <summary>
    /// What this buff has added to Cooldown at present; ChangeAttribute needs it to take exactly
    /// that off again.
    /// </summary>
    public AttributeValue lastUpdateAttribute { get; private set; }

    public bool currentStarPupil { get; private set; }

    public float CurrentInt => attributeController.OrNull()?.GetAttribute(AttributeConstants.MagicDamage).Value ?? 0f;

    /// <summary>Percent of haste for each point of magic.</summary>
    public float HastePerMagic { get; init; } = 2f;

    /// <summary>
    /// Floor rounds down for negatives too: 12.4 magic gives 24, while -1.3 gives -3.
    /// </summary>
    public AttributeValue ConvertIntToHaste(float value) => new(0f, MathF.Floor(HastePerMagic * value));

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        attributeController = buffController.Get<AttributeController>();
        attributeController.OrNull()?.OnAttributeChange += AttributeChanged;
        health = buffController.Get<Health>();
        health.OrNull()?.OnDiedEvent += Died;
        // Joins only once the fields are set, as an update may call back into methods that use
        // them.
        MythicFiveHeadController.Add(this);
        MythicFiveHeadController.CallUpdate();
        return true;
    }

    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
        // Leaves before clearing, so that no update still counts this pupil when its haste is set
        // to nothing.
        Leave();
        ChangeAttribute(default);
    }

    public void GainStatus(float allInt)
    {
        ChangeAttribute(ConvertIntToHaste(allInt));
        // Repeated calls refresh the haste, but the icon is requested only on becoming the star.
        if (!currentStarPupil && Sprite is not null)
        {
            icon = controller.RequestBuffIcon(Id);
            icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
        }

        currentStarPupil = true;
    }

    public void LoseStatus(float maxInt)
    {
        // The difference is zero or negative when maxInt is the highest magic: 30 against 50 gives
        // -40.
        ChangeAttribute(ConvertIntToHaste(CurrentInt - maxInt));
        if (currentStarPupil && Sprite is not null)
        {
            controller.RemoveBuffIcon(Id);
        }

        currentStarPupil = false;
    }

    /// <summary>Replaces what the buff gave before; it never adds up.</summary>
    public void ChangeAttribute(AttributeValue newValue)
    {
        if (!attributeController.Exists())
        {
            return;
        }

        // Going from 24 to 30 adds -24 and then 30, which leaves 30 rather than 54.
        attributeController.AddAttributeValue(AttributeConstants.Cooldown, lastUpdateAttribute * -1f);
        attributeController.AddAttributeValue(AttributeConstants.Cooldown, newValue);
        lastUpdateAttribute = newValue;
    }

    private void AttributeChanged(string key)
    {
        // Other keys are passed over, including the Cooldown that ChangeAttribute writes, which
        // could otherwise set off update after update.
        if (key == AttributeConstants.MagicDamage)
        {
            MythicFiveHeadController.CallUpdate();
        }
    }

    private void Died(Health fallen) => Leave();

    /// <summary>
    /// Runs on death and again if Deactivate follows; unsubscribing a second time does nothing.
    /// Removal comes before the update, so the rest are ranked without this pupil.
    /// </summary>
    private void Leave()
    {
        attributeController.OrNull()?.OnAttributeChange -= AttributeChanged;
        health.OrNull()?.OnDiedEvent -= Died;
        MythicFiveHeadController.Remove(this);
        MythicFiveHeadController.CallUpdate();
    }
}
