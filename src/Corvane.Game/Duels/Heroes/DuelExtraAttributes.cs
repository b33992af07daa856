namespace Corvane.Game.Duels;

/// <summary>Attributes that a unit has only in duels; hero tooltips in a duel show them too.</summary>
public sealed class DuelExtraAttributes : Component
{
    /// <summary>The unit's own when not given.</summary>
    [Authored] public AttributeController? attributeController;

    /// <summary>Shown in tooltips, never added to a living unit.</summary>
    [Authored] public bool tooltipOnly;

    [Authored] public List<AttKeyValue> attKeyValues = [];

    public List<AttKeyValue> GetExtraAttributes() => attKeyValues;

    /// <summary>A living unit takes the values at once; a template that never came to life takes them into its starting list.</summary>
    public void ManualAdd(AttributeController target)
    {
        if (!target.Initialized)
        {
            attKeyValues.ForEach(target.StartingValuesAdd);
        }
        else if (!tooltipOnly)
        {
            attKeyValues.ForEach(target.AddAttributeValue);
        }
    }

    /// <summary>Takes back from a template what <see cref="ManualAdd"/> gave it; a living unit keeps its values.</summary>
    public void ManualRemove(AttributeController target)
    {
        if (!target.Initialized)
        {
            attKeyValues.ForEach(target.StartingValuesRemove);
        }
    }

    protected override void Created()
    {
        if (DuelProgressManager.IsGameModeDuel && !attributeController.Exists())
        {
            attributeController = this.GetComponentPlugged<AttributeController>();
        }
    }

    protected override void Started()
    {
        if (DuelProgressManager.IsGameModeDuel && attributeController.Exists())
        {
            ManualAdd(attributeController);
        }
    }
}
