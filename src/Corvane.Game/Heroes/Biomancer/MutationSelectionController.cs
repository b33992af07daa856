namespace Corvane.Game.Heroes;

/// <summary>The choice of mutation over a Biomancer's party cell. Choosing writes it into his record, once, and closes.</summary>
public sealed class MutationSelectionController : Component
{
    /// <summary>The Biomancer record's table, given when the choice is made.</summary>
    public AttributeController? AttributeController { get; set; }

    public void SetMutation(int mutation)
    {
        AttributeController.OrNull()?.SetAttribute(KrasisLooks.MutationKey, new AttributeValue(mutation, 0f));
        SceneObject.Destroy();
    }
}
