namespace Corvane.Game.Heroes;

/// <summary>One source of a <see cref="DoTStackerOperator"/>. It remembers the attributes that the source had when it died.</summary>
public sealed class DoTStackerEntry : IDisposable
{
    public DoTStackerEntry(AttributeController? attributeController)
    {
        AttributeController = attributeController;
        attributeController.OrNull()?.OnDeath += CaptureSnapShot;
    }

    public float BaseDamage { get; init; }

    /// <summary>The source's party slot, or -1.</summary>
    public int OriginalTeamPosition { get; init; } = -1;

    public AttributeController? AttributeController { get; }

    public List<AttKeyValue> AttributeFallback { get; private set; } = [];

    public List<AttKeyValue> GetAttributes() => AttributeController.OrNull()?.GetAttributeValuesList() ?? AttributeFallback;

    public void Dispose() => AttributeController.OrNull()?.OnDeath -= CaptureSnapShot;

    private void CaptureSnapShot() => AttributeFallback = AttributeController!.GetAttributeValuesList();
}
