namespace Corvane.Game.Items;

public enum ItemGroupType
{
    /// <summary>The effect changes the hero that carries the item.</summary>
    Solo,

    /// <summary>The effect reaches the whole party.</summary>
    Party,
}
