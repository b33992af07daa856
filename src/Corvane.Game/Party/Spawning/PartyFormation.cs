namespace Corvane.Game.Party;

/// <summary>The places around the king that his heroes keep to.</summary>
public sealed class PartyFormation : Component
{
    /// <summary>Front, left, back and right: children of the king's unit.</summary>
    [Authored] public Transform[] Formation = [];
}
