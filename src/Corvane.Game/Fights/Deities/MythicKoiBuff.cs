/*
 * Turns each change of the unit's koiCharges attribute into two outputs: the value goes to
 * MythicKoiController, which switches its skills at Threshold, and to the casting bar as fill and
 * colour. Activate looks up the unit's controllers and subscribes; from then on AttributeChanged
 * does the work. Activation itself pushes no value, so the bar and the koi first hear of the
 * charges at the next change.
 */
namespace Corvane.Game.Fights;

/// <summary>Shows the unit's koi charges on its bar, white and then red from half full, and tells the koi of each change.</summary>
public sealed class MythicKoiBuff : BuffBase
{
    public const string ChargesKey = "koiCharges";
    private const float FullCharges = 100f;

    public MythicKoiBuff() => Id = nameof(MythicKoiBuff);

    private BuffController controller = null!;
    private BuffIcon? icon;
    private AttributeController? attributeController;
    private CastingBar? castingBar;

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        attributeController = buffController.Get<AttributeController>();
        attributeController.OrNull()?.OnAttributeChange += AttributeChanged;
        castingBar = buffController.Get<CastingBar>();
        if (Sprite is not null)
        {
            icon = controller.RequestBuffIcon(Id);
            icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
        }

        return true;
    }

    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
    }

    private void AttributeChanged(string key)
    {
        if (key != ChargesKey || !attributeController.Exists())
        {
            return;
        }

        float charges = attributeController.GetAttribute(ChargesKey).Value;
        MythicKoiController.SetCharges(charges);
        if (castingBar.Exists())
        {
            castingBar.SetValue(charges / FullCharges);
            // Uses the same threshold as the koi's skill, so colour and skill turn together: 49
            // charges fill 0.49 in white (1, 1, 1), 50 fill 0.5 in red (1, 0, 0).
            float shade = charges < MythicKoiController.Threshold ? 1f : 0f;
            castingBar.SetColor(new Colour(1f, shade, shade, 1f));
        }
    }
}
