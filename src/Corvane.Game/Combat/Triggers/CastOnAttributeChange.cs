/*
 * Listens to the unit's attribute controller while enabled, and tries the skill when the reported
 * key equals the chosen one.
 */
namespace Corvane.Game.Combat;

/// <summary>Fires whenever one of the unit's attributes changes.</summary>
public sealed class CastOnAttributeChange : SkillTrigger
{
    /// <summary>The attribute watched.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeKey = AttributeConstants.MaxHealth;

    private AttributeController attributeController = null!;

    protected override void Created() => attributeController = this.RequirePlugged<AttributeController>();

    protected override void Enabled() => attributeController.OnAttributeChange += AttributeChanged;

    protected override void Disabled() => attributeController.OnAttributeChange -= AttributeChanged;

    private void AttributeChanged(string key)
    {
        if (key == attributeKey)
        {
            // The skill may change the watched attribute itself; the guard drops a change raised
            // during the cast instead of recursing.
            FireWithoutEcho();
        }
    }
}
