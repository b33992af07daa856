/*
 * Keeps four text pairs, each with a normal and an advanced form, and shows one form of each in a
 * panel beside the pointer. A SetUp overload clears the pairs, fills those it needs and calls
 * RenderTooltip, which picks the form by Shift and places the panel. While a request is live,
 * FrameStep moves the panel and renders again when Space is released or a Shift key changes, which
 * is why the pairs are stored. End drops the request and hides the panel.
 */
namespace Corvane.Game.Legacy;

/// <summary>
/// The older shop window's own tooltip: four lines beside the pointer, with a longer form while Shift is held. Holding
/// Space keeps it from showing.
/// </summary>
public sealed class ShopTooltip : MonoSingleton<ShopTooltip>
{
    public const string ShiftHint = "(Hold shift for more information)";

    /// <summary>World units between the pointer and the tooltip.</summary>
    private const float Gap = 0.5f;

    [Authored] public UiRect panel = null!;
    [Authored] public Label title = null!;
    [Authored] public Label synergies = null!;
    [Authored] public Label description = null!;
    [Authored] public Label small = null!;
    [Authored] public Colour colorFaded = new(0.5f, 0.5f, 0.5f);
    [Authored] public Colour colorHighlight = Colour.White;
    [Authored] public Colour colorInfo = Colour.White;

    private TextPair titleText, synergiesText, descriptionText, smallText;

    /// <summary>Something has been asked for and not yet ended, though Space may be keeping it hidden.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// Built anew on each read, so a change to the authored colours reaches the next text that is
    /// coloured.
    /// </summary>
    private TierColours Colours => new(colorInfo, colorFaded, KeepsParentheses: true);

    /// <summary>
    /// A bare hero carries no level, so -1 goes to the colouring where the party overload passes
    /// the record's level.
    /// </summary>
    public void SetUp(Hero hero)
    {
        Clear();
        titleText = hero.Name;
        synergiesText = SynergyNames(hero);
        descriptionText = new(Colourise(hero.TooltipText, -1), Colourise(hero.TooltipTextExtended, -1));
        smallText = new(ShiftHint, hero.FlavorText);
        RenderTooltip();
    }

    /// <summary>A hero of the party, with its level and what the next one takes.</summary>
    public void SetUp(HeroData record)
    {
        // Leaves before Clear, so a record without a hero does not disturb the texts already
        // stored.
        if (record.Hero is not { } hero)
        {
            return;
        }

        Clear();
        // With 3 tokens per level and 1 held this reads "2 tokens left"; at the last level the
        // count is dropped.
        var status = record.Level >= record.MaxLevel ? "max lvl" : $"{record.TokensPerLevel - record.Tokens} tokens left";
        titleText = hero.Name;
        synergiesText = $"Level {record.Level} ({status})\n{SynergyNames(hero)}";
        descriptionText = new(Colourise(hero.TooltipText, record.Level), Colourise(hero.TooltipTextExtended, record.Level));
        smallText = new(ShiftHint, hero.FlavorText);
        RenderTooltip();
    }

    public void SetUp(SynergyData synergy, int count)
    {
        Clear();
        var bonus = synergy.Get<SynergyBonusBase>();
        // A synergy without a bonus counts as tier 0 with nothing needed, so the lines below need
        // no null checks of their own.
        var tier = bonus.OrNull()?.GetCurrentTier(count) ?? 0;
        var needed = bonus.OrNull()?.GetAmountForNextTier(count) ?? 0;
        var next = bonus.Exists() && count < bonus.MaxStacks ? $"\n(+{needed} {(needed == 1 ? "hero" : "heroes")} for next tier)" : " (MAX)";
        titleText = ColorManager.Paint(synergy.Name, synergy.Color);
        synergiesText = (tier <= 0 ? $"(Tier Locked {TooltipManager.LockIcon})" : $"Tier {tier}") + next;
        descriptionText = new(Effect("synergyDesc_"), Effect("synergyDescExt_"));
        smallText = new(ShiftHint, TooltipTexts.Localised($"synergyFlavor_{synergy.Name}"));
        RenderTooltip();

        // The prefix and the synergy's name form the text key. Tier colouring runs first, and
        // colour tags are replaced in its result.
        string Effect(string prefix) => ColorManager.ReplaceColorTags(
            TooltipManager.Instance.formatter.ColorizeByTier(TooltipTexts.Localised(prefix + synergy.Name), tier, synergy.Color, colorAnyway: false));
    }

    public void SetUp(TokenDisplay token)
    {
        // The synergy and description lines stay empty after this, so their labels are hidden.
        Clear();
        titleText = $"{token.Count}x{ColorManager.Paint(token.Synergy.Name, token.Synergy.Color)}";
        smallText = "(Drag to a hero in your party to level it up!)";
        RenderTooltip();
    }

    public void SetUp(string titleLine, string synergyLine, string descriptionLine, string smallLine)
    {
        Clear();
        (titleText, synergiesText, descriptionText, smallText) = (titleLine, synergyLine, descriptionLine, smallLine);
        RenderTooltip();
    }

    public void End()
    {
        IsShown = false;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>Shows the texts asked for last, in the form that Shift chooses.</summary>
    public void RenderTooltip()
    {
        // Set before the Space test, so that FrameStep keeps running and can render the waiting
        // texts once Space is released.
        IsShown = true;
        if (Devices.IsHeld(Key.Space))
        {
            return;
        }

        var advanced = Devices.IsShiftHeld;
        Show(title, titleText);
        Show(synergies, synergiesText);
        Show(description, descriptionText);
        Show(small, smallText);
        panel.SceneObject.SetActive(true);
        FollowMouse();

        void Show(Label label, TextPair text)
        {
            label.Text = advanced ? text.Advanced : text.Normal;
            label.SceneObject.SetActive(label.Text != "");
        }
    }

    protected override void Started() => End();

    protected override void FrameStep()
    {
        if (!IsShown)
        {
            return;
        }

        FollowMouse();
        if (Devices.WasReleased(Key.Space) || ShiftChanged(Key.LeftShift) || ShiftChanged(Key.RightShift))
        {
            RenderTooltip();
        }

        static bool ShiftChanged(Key key) => Devices.WasPressed(key) || Devices.WasReleased(key);
    }

    private static string SynergyNames(Hero hero) => string.Concat(hero.HeroSynergies.Select(synergy => $"{ColorManager.Paint(synergy.Name, synergy.Color)} "));

    /// <summary>
    /// Without this, a line that the next SetUp leaves unset would still show the last tooltip's
    /// text.
    /// </summary>
    private void Clear() => titleText = synergiesText = descriptionText = smallText = "";

    private string Colourise(string text, int tier) => TooltipTextFormatting.ColorizeByTier(text, tier, colorHighlight, colorAnyway: false, Colours);

    /// <summary>Opens towards the middle of the screen, at the pointer's height.</summary>
    private void FollowMouse()
    {
        var view = Camera.Main.View;
        var pointer = Helper.GetMouseWorldPosition();
        var opensLeft = pointer.X > view.Centre.X;
        // The vertical pivot follows the pointer's height in the view, 0 at the bottom and 1 at
        // the top. In a view from -5 to 5, a pointer at 2.5 gives 0.75, so three quarters of the
        // panel hang below it and it does not run off the top.
        panel.Pivot = new Vector2(opensLeft ? 1 : 0, Maths.InverseLerp(view.Min.Y, view.Max.Y, pointer.Y));
        panel.Position = pointer + new Vector2(opensLeft ? -Gap : Gap, 0);
    }
}
