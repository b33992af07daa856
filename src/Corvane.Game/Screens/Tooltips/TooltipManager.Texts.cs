/*
 * Fills the tooltip with a single cell, from ready texts or from localisation keys that are looked
 * up first. Plain entry points end in SetUp, which keeps its texts out of the side panel, while
 * the attribute and shift variants send theirs there. Each path goes through OnlyCell, which
 * discards the columns shown before and forgets the placement hints. A caller must therefore call
 * KeepClearOf, SpareIfRoom or OpenBeside after the set-up call, or the hint is lost. Side panel
 * calls go through OrNull, so scenes without a panel still get the floating cell.
 */
using Corvane.Game.Legacy;

namespace Corvane.Game.Screens;

// Tooltips of one cell, made from texts or from their keys.
public sealed partial class TooltipManager
{
    /// <summary>
    /// SkillTexts puts this before the level text and title of a skill that is still locked.
    /// </summary>
    public const string LockIcon = "<sprite=10>";

    /// <summary>The picture of an attribute as rich text; empty if it has none.</summary>
    public static string GetStatIcon(string stat) => stat switch
    {
        AttributeConstants.AttackDamage => "<sprite=0>",
        AttributeConstants.Cooldown or AttributeConstants.Haste => "<sprite=1>",
        AttributeConstants.FixedCooldown => "<sprite=2>",
        AttributeConstants.MaxHealth => "<sprite=4>",
        AttributeConstants.Armor => "<sprite=5>",
        AttributeConstants.RangeShort => "<sprite=6>",
        AttributeConstants.RangeMedium => "<sprite=7>",
        AttributeConstants.RangeLong => "<sprite=8>",
        AttributeConstants.Burn => "<sprite=9>",
        AttributeConstants.Stun => "<sprite=11>",
        AttributeConstants.MovementSpeed => "<sprite=12>",
        AttributeConstants.RangeMelee => "<sprite=13>",
        AttributeConstants.Cold => "<sprite=14>",
        AttributeConstants.ColdActive => "<sprite=15>",
        AttributeConstants.MovementSlow => "<sprite=16>",
        AttributeConstants.Block => "<sprite=17>",
        AttributeConstants.Bleed => "<sprite=18>",
        AttributeConstants.PocketCleric => "<sprite=19>",
        AttributeConstants.Barkskin => "<sprite=20>",
        AttributeConstants.Root => "<sprite=21>",
        AttributeConstants.HasteSlow => "<sprite=23>",
        AttributeConstants.Gold => "<sprite=24>",
        AttributeConstants.MagicDamage => "<sprite=25>",
        _ => "",
    };

    /// <summary>
    /// The keys covered differ from those of GetStatIcon: Burn has an icon but gives an empty name
    /// here, while HealPower has a name but no icon. Callers must cope with either being empty.
    /// </summary>
    public static string GetStatName(string stat) => stat switch
    {
        AttributeConstants.AttackDamage => Texts.Get("StatName_str"),
        AttributeConstants.MagicDamage => Texts.Get("StatName_int"),
        AttributeConstants.MaxHealth => Texts.Get("StatName_health"),
        AttributeConstants.Armor => Texts.Get("StatName_armor"),
        AttributeConstants.Cooldown => Texts.Get("StatName_haste"),
        AttributeConstants.MovementSpeed => Texts.Get("StatName_speed"),
        AttributeConstants.Damage => Texts.Get("StatName_damage"),
        AttributeConstants.HealPower => Texts.Get("StatName_heal"),
        _ => "",
    };

    /// <summary>Leaves the side panel alone.</summary>
    public void SetUp(string title, string synergy, string description, string small) => SetUp(new TooltipTexts(title, synergy, description, small));

    /// <summary>
    /// The texts are shown as given, since Expand is not called: attribute values that need a
    /// unit's numbers belong in SetUpWithAttributes.
    /// </summary>
    public void SetUp(TooltipTexts texts) => OnlyCell(TooltipType.basic).SetUpCell(texts, SideToolTipType.DONTSHOW);

    /// <summary>The key is taken in lower case and without blanks.</summary>
    public void SetUpUsingKey(string key) => SetUpUsingKeyRaw(TooltipTexts.PlainKey(key));

    /// <param name="extraSize">Has no effect: a cell widens with the font-size option alone.</param>
    public void SetUpUsingKeyRaw(string key, float extraSize = 0) => SetUp(TooltipTexts.OfKey(key));

    /// <summary>Each "1" in the second text stands for the cost.</summary>
    public void SetUpRerollCost(string key, int cost)
    {
        var texts = TooltipTexts.OfKey(TooltipTexts.PlainKey(key));
        // With a cost of 12, "1 gold" becomes "12 gold". Replace does not scan its own output, so
        // the 1 within 12 stays as it is.
        SetUp(texts with { Synergy = texts.Synergy.Replace("1", $"{cost}") });
    }

    /// <summary>Opens the side panel on the texts of the advanced key, with the other's where it has none.</summary>
    /// <param name="extraSize">Has no effect, as for the plain key.</param>
    public void SetUpShift(string key, string keyAdvanced, float extraSize = 0)
    {
        // Both keys are used exactly as passed, without the PlainKey step of SetUpUsingKey.
        var (normal, advanced) = (TooltipTexts.OfKey(key), TooltipTexts.OfKey(keyAdvanced));
        // FillBasic and SetUpWithPreset read this flag without clearing it, so a value left set
        // would make the next layout's cells fill as blessings.
        DreekTooltipContext = false;
        // The panel is reset and opened before SetUpBaseShift writes to it, so that the new texts
        // come last.
        Panel.OrNull()?.ResetText();
        Panel.OrNull()?.OpenSideToolTipDeity();
        SetUpBaseShift(
            TextPair.Of(normal.Title, advanced.Title),
            TextPair.Of(normal.Synergy, advanced.Synergy),
            TextPair.Of(normal.Description, advanced.Description),
            TextPair.Of(normal.Small, advanced.Small));
    }

    /// <summary>
    /// Only the advanced half of each pair is displayed, and only in the side panel. The cell made
    /// here gets no texts, because the result of OnlyCell is dropped.
    /// </summary>
    public void SetUpBaseShift(TextPair title, TextPair synergy, TextPair description, TextPair small)
    {
        Log.Info($"Shift SETUP{title}");
        OnlyCell(TooltipType.basic);
        Panel.OrNull()?.CreateDeityDesc(title.Advanced, synergy.Advanced, description.Advanced, small.Advanced);
        SideToolTipManager.UpdateTitle(title.Advanced);
    }

    /// <summary>
    /// Values in the texts are worked out from this controller's numbers before the cell receives
    /// them.
    /// </summary>
    public void SetUpWithAttributes(AttributeController? attributeController, string title, string synergy, string description, string small)
    {
        Log.Info($"Atributes SETUP{title}");
        Log.Info($"BRUMELDEBUG SetUpWithAttributes {small}");
        OnlyCell(TooltipType.basic).SetUpCell(Expand(new TooltipTexts(title, synergy, description, small), attributeController), SideToolTipType.ATRIBUTES);
    }

    /// <summary>
    /// A count of 3 gives a title of "3x" followed directly by the synergy's coloured name.
    /// </summary>
    public void SetUpTokenRework(SynergyData synergy, int count) =>
        SetUp($"{count}x{TooltipTextFormatting.ColouredName(synergy)}", "", "", Texts.Get("dragTokenToHeroToLevel"));

    /// <summary>A stack of the older shop window's tokens.</summary>
    public void SetUpToken(TokenDisplay token) => SetUpTokenRework(token.Synergy, token.Count);

    public void SetUpLockedSlot() => SetUp(ColorManager.Paint(Texts.Get("LOCKED SLOT"), "gold"), "", Texts.Get("LevelUpToUnlockSlot"), "");

    /// <summary>
    /// A null unit is passed on to the formatter, so callers need not check for one.
    /// </summary>
    private TooltipTexts Expand(TooltipTexts texts, AttributeController? unit) => texts.Map(text => formatter.ParseAttributeValue(text, unit));
}
