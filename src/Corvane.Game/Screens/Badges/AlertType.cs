namespace Corvane.Game.Screens;

/// <summary>What lights a badge.</summary>
public enum AlertType
{
    TOKENCHANGED,

    /// <summary>Its own first frame. It goes out when it is hidden.</summary>
    OnENABLE,

    /// <summary>Only code or a child.</summary>
    NONE,

    /// <summary>The start of the second act.</summary>
    UNLOCK_SHOPKEEPER,
    DREEK_SKILL,
    SYNERGY_UNLOCKED,
    LEVEL2_UNLOCKED,
    LEVEL3_UNLOCKED,
    SECOND_BAG_ITEM_RECEIVED,
    ZONEUNLOCK_2,
    ZONEUNLOCK_3,
    ZONEUNLOCK_4,
    ZONEUNLOCK_5,

    /// <summary>Any achievement that the player has not looked at.</summary>
    HAS_ONE_ACHIEV,

    /// <summary>The badges of single achievements, which are its children.</summary>
    PARENT_ACHIEV,
}
