namespace Corvane.Game.Heroes;

/// <summary>
/// How the Krasis's look is named: its mutation and the region it was raised in, as two digits after "bio". Forest,
/// the season's zone and no zone at all share region 0; Frost to Dreek are 1 to 4.
/// </summary>
public static class KrasisLooks
{
    public const string MutationKey = "KrasisMutation";
    public const string ZoneKey = "KrasisMutationZone";

    public const int Poison = 1;
    public const int Mother = 2;
    public const int Frog = 3;

    public static int Region(ZoneId zone) => zone is >= ZoneId.Frost and <= ZoneId.Dreek ? (int)zone - 1 : 0;

    /// <summary>The region of a stored zone value, where 0 means not yet fixed.</summary>
    public static int RegionOfStored(int stored) => stored == 0 ? 0 : stored - 1;

    public static string SkinId(int mutation, int region) => FormattableString.Invariant($"bio{mutation}{region}");

    /// <summary>The zone of the fight under way, or of the run when no fight is.</summary>
    public static ZoneId FightZone() =>
        ZonesManager.Instance.OrNull()?.CurrentZone?.zoneId ?? ZoneId.Forest;

    public static int Read(AttributeController? attributes, string key) => attributes.Exists() ? (int)attributes.GetAttribute(key).Value : 0;
}
