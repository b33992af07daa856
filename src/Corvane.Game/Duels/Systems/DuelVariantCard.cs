namespace Corvane.Game.Duels;

/// <summary>One season's rule of the duel: its icon and tooltip, and the object that every duel fight of the season gets.</summary>
public sealed class DuelVariantCard : Asset
{
    /// <summary>Its place in the list of variants, which the service names.</summary>
    [Authored] public int Index;

    [Authored] public Sprite? Icon;

    /// <summary>A colour of the colour table, for the icon.</summary>
    [Authored] public string ColorID = "TODO";

    /// <summary>The text key of its tooltip.</summary>
    [Authored, TextKey] public string TextId = "variantID";

    /// <summary>Copied into every duel fight, minion turns too; none for a season without a rule.</summary>
    [Authored] public SceneObject? VariantObject;
}
