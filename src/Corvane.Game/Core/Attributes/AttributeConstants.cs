namespace Corvane.Game.Core;

/// <summary>The attribute keys shared by the whole game. Hero kits and bosses add keys of their own.</summary>
public static class AttributeConstants
{
    /// <summary>Strength.</summary>
    public const string AttackDamage = "ad";

    /// <summary>Intelligence.</summary>
    public const string MagicDamage = "ap";

    public const string Damage = "dmg";

    /// <summary>Haste: the percentage shortens cooldowns, the flat part adds seconds to them.</summary>
    public const string Cooldown = "cdr";

    public const string NoCooldown = "nocdr";
    public const string MovementSpeed = "mSpeed";

    /// <summary>Slows are positive values of this key.</summary>
    public const string MovementSlow = "mSlow";

    public const string Duration = "duration";
    public const string HealPower = "heal";

    /// <summary>Applied to every heal received; a negative percentage reduces it.</summary>
    public const string HealReduction = "healReduction";

    public const string ProjectileSize = "pSize";
    public const string ProjectileSpeed = "pSpeed";
    public const string Radius = "radius";
    public const string Armor = "armor";
    public const string MaxHealth = "hp";

    // The rest only name inline icons in tooltip texts.
    public const string RangeMelee = "melee";
    public const string RangeLong = "long";
    public const string RangeMedium = "medium";
    public const string RangeShort = "short";
    public const string Cold = "cold";
    public const string ColdActive = "coldActive";
    public const string Block = "block";
    public const string Barkskin = "barkskin";
    public const string Bleed = "bleed";
    public const string PocketCleric = "pocketCleric";
    public const string Root = "root";
    public const string Haste = "haste";
    public const string FixedCooldown = "fixedcdr";
    public const string HasteSlow = "hasteSlow";
    public const string Stun = "stun";
    public const string Burn = "burn";
    public const string Gold = "gold";
}
