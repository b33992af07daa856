namespace Corvane.Game.Heroes;

/// <summary>
/// The shadow wizard has no place in a formation, so it draws one of two: the skills that read a party place then
/// have one to read, as they would on the player's wizard.
/// </summary>
public sealed class ShadowWizardTagger : Component
{
    protected override void Created() =>
        this.RequirePlugged<EntityController>().Tags.Add(Rng.Value > 0.5f ? UnitTags.Left : UnitTags.Back);
}
