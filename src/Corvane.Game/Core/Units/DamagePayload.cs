namespace Corvane.Game.Core;

/// <summary>One hit or heal on its way to a unit's <see cref="Health"/>. Converters may change it in place.</summary>
public sealed class DamagePayload
{
    /// <summary>The tag that makes percentage damage count from current rather than maximum hit points.</summary>
    public const string CurrentHealthTag = "current";

    private static readonly Colour HitRed = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// Room from the start for the payloads of a crowd's busiest frame: adding them only when a fight first got that busy
    /// left garbage late in a long one.
    /// </summary>
    private const int BusyFrame = 128;

    private static readonly List<DamagePayload> Lent = Enumerable.Range(0, BusyFrame).Select(_ => new DamagePayload()).ToList();
    private static int lentCount;
    private static int lentFrame = -1;

    private List<string>? tags;

    public DamagePayload(float value = 0f, EntityController? owner = null)
    {
        Value = value;
        SetOwner(owner);
    }

    /// <summary>Copies a payload. The two share one list of tags.</summary>
    public DamagePayload(DamagePayload source)
    {
        Value = source.Value;
        ColorOverride = source.ColorOverride;
        Owner = source.Owner;
        Target = source.Target;
        OwnerPosition = source.OwnerPosition;
        OwnerTeam = source.OwnerTeam;
        IsLethal = source.IsLethal;
        IsCrit = source.IsCrit;
        Tags = source.Tags;
    }

    /// <summary>Hit points, or a fraction of them for the percentage operations.</summary>
    public float Value { get; set; }

    public Colour ColorOverride { get; set; } = HitRed;

    public EntityController? Owner { get; set; }

    public EntityController? Target { get; set; }

    /// <summary>The party slot credited with the hit, or -1.</summary>
    public int OwnerPosition { get; set; } = -1;

    /// <summary>The owner's original team, or -1.</summary>
    public int OwnerTeam { get; set; } = -1;

    /// <summary>When false, the hit leaves its target at least one hit point.</summary>
    public bool IsLethal { get; set; } = true;

    public bool IsCrit { get; set; }

    /// <summary>Made when first asked for, since most hits carry none.</summary>
    public List<string> Tags
    {
        get => tags ??= [];
        set => tags = value;
    }

    /// <summary>
    /// A fresh payload for a hit or heal that nothing keeps past this frame. A fight deals hundreds of hits a second, so
    /// these are lent out for the frame and taken back at the next one, rather than made anew each time.
    /// </summary>
    public static DamagePayload Lend(float value, EntityController? owner = null)
    {
        var payload = NextLent();
        (payload.Value, payload.ColorOverride, payload.Owner, payload.Target) = (value, HitRed, null, null);
        (payload.OwnerPosition, payload.OwnerTeam, payload.IsLethal, payload.IsCrit, payload.tags) = (-1, -1, true, false, null);
        payload.SetOwner(owner);
        return payload;
    }

    /// <summary>A lent copy of a payload, of another value, that shares its tags: what others are told a hit came to.</summary>
    public static DamagePayload Lend(DamagePayload source, float value)
    {
        var payload = NextLent();
        (payload.Value, payload.ColorOverride, payload.Owner, payload.Target) = (value, source.ColorOverride, source.Owner, source.Target);
        (payload.OwnerPosition, payload.OwnerTeam, payload.IsLethal, payload.IsCrit) = (source.OwnerPosition, source.OwnerTeam, source.IsLethal, source.IsCrit);
        payload.tags = source.tags;
        return payload;
    }

    /// <summary>Whether the payload carries the tag; asking makes no list of tags for one that has none.</summary>
    public bool HasTag(string tag) => tags?.Contains(tag) == true;

    private static DamagePayload NextLent()
    {
        if (Time.Frame != lentFrame)
        {
            (lentFrame, lentCount) = (Time.Frame, 0);
        }

        if (lentCount == Lent.Count)
        {
            Lent.Add(new DamagePayload());
        }

        return Lent[lentCount++];
    }

    public void SetOwner(EntityController? owner)
    {
        if (owner.Exists())
        {
            Owner = owner;
            OwnerPosition = owner.partyDataPosition;
            OwnerTeam = owner.OriginalTeam;
        }
    }
}
