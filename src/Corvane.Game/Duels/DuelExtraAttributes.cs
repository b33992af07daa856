namespace Corvane.Game.Duels;

/// <summary>Attributes that a unit has only in duels.</summary>
public sealed class DuelExtraAttributes : Component
{
    [Authored] public List<AttKeyValue> extraAttributes = [];

    /// <summary>Adds them to the starting list of a template, for a preview.</summary>
    public void ManualAdd(AttributeController target) => extraAttributes.ForEach(target.StartingValuesAdd);

    public void ManualRemove(AttributeController target) => extraAttributes.ForEach(target.StartingValuesRemove);
}
