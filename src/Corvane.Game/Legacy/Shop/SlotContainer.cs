/*
 * Holds one HeroData record and turns pointer events into swaps, levelling and hints. A drop is
 * judged by the component on the dragged object: a shop card goes to ShopWindow.Buy, a token stack
 * to AddTokens, and another slot to ShopWindow.Swap, which calls Swap on both slots. SetHero,
 * Clear and AddTokens change the record and then bring slotLevel into line with it. The slot's own
 * hero is described by ShopTooltip and other hints by TooltipManager, so EndTooltips closes both.
 */
namespace Corvane.Game.Legacy;

/// <summary>
/// A place in the older shop window's party. Heroes are swapped by dragging one slot onto another, and levelled by
/// dropping tokens of their synergies on them.
/// </summary>
public sealed class SlotContainer : Component, IHeroHolder, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag, IDrop, IPointerEnter, IPointerExit
{
    private const float LevelUpSeconds = 2;
    private const string Cross = "X";

    private static readonly Colour Red = new(1, 0, 0);
    private static readonly Colour Gold = new(1, 0.92156863f, 0.015686275f);

    [Authored] public Sprite? defaultSprite;
    [Authored] public Image heroImage = null!;
    [Authored] public SceneObject? levelUpFX;
    [Authored] public SoundClip? levelUpSFX;
    [Authored] public ShopWindow shop = null!;
    [Authored] public SlotLevel slotLevel = null!;
    [Authored] public SoundClip? tokenUpSFX;
    [Authored] public string PositionName = "";

    private ShopTooltip? tooltip;

    public HeroData HeroData { get; private set; } = new();

    public DraggerContainer? dragger { get; private set; }

    /// <summary>
    /// The image's colour as it was at creation, put back after a press has dimmed it.
    /// </summary>
    public Colour startingColor { get; private set; }

    public Hero? GetHero() => HeroData.Hero;

    public void SetHero(Hero hero) => SetHero(new HeroData(hero));

    /// <summary>
    /// Keeps the given record itself, not a copy, so later changes to that object show up in this
    /// slot. Created has to run first, since it reads the starting colour used here.
    /// </summary>
    public void SetHero(HeroData record)
    {
        HeroData = record;
        if (record.Hero is { } hero)
        {
            heroImage.Sprite = hero.Sprite;
        }

        slotLevel.SetUp(record);
        heroImage.Colour = startingColor;
    }

    /// <summary>Takes the given record, or empties the slot when it holds no hero, and answers with a copy of the one it held.</summary>
    public HeroData Swap(HeroData record)
    {
        // Copied before anything changes, because Clear empties the record in place and would
        // empty the answer too.
        var former = new HeroData(HeroData);
        if (record.IsValid())
        {
            SetHero(record);
        }
        else
        {
            Clear();
        }

        return former;
    }

    /// <summary>
    /// The badge stays hidden until slotLevel is next set up with a record that holds a hero.
    /// </summary>
    public void Clear()
    {
        HeroData.Clear();
        slotLevel.ShutDown();
        heroImage.Sprite = defaultSprite;
    }

    /// <summary>A hero below its last level that has this synergy.</summary>
    public bool ValidateTokenType(SynergyData synergy) =>
        HeroData.Hero is { } hero && HeroData.Level < HeroData.MaxLevel && hero.HeroSynergies.Contains(synergy);

    /// <summary>Spends what the next level needs from the stack, or the whole stack when it is short.</summary>
    public void AddTokens(TokenDisplay tokenDisplay)
    {
        // Needing 3 with 1 held, 2 are missing. A stack of 1 raises the tokens to 2 and is used
        // up; a stack of 5 gives the level, resets the tokens to 0 and keeps 3. One call gives one
        // level at most. The level cap is not tested here, so callers check ValidateTokenType
        // first.
        var missing = HeroData.TokensPerLevel - HeroData.Tokens;
        if (tokenDisplay.Count < missing)
        {
            HeroData.Tokens += tokenDisplay.Count;
            SoundManager.Play(tokenUpSFX, AudioVolumes.ShopVolume);
        }
        else
        {
            HeroData.Tokens = 0;
            HeroData.Level++;
            if (levelUpFX.Exists())
            {
                World.Spawn(levelUpFX, SceneObject).Destroy(LevelUpSeconds);
            }

            SoundManager.Play(levelUpSFX, AudioVolumes.ShopVolume);
        }

        // Asks for the full missing amount even when the stack is short. The count then falls
        // below zero, which UpdateCounter treats as empty.
        tokenDisplay.RemoveTokens(missing);
        slotLevel.SetUp(HeroData);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (HeroData.Hero is { } hero)
        {
            dragger.OrNull()?.SetUp(hero);
            EndTooltips();
            heroImage.Colour = startingColor.WithAlpha(0.5f);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        EndTooltips();
        dragger.OrNull()?.End();
        heroImage.Colour = startingColor;
    }

    /// <summary>
    /// An empty slot has nothing to swap, so its drag is called off before it can reach another
    /// slot.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!HeroData.IsValid())
        {
            pointer.CancelDrag();
        }
    }

    /// <summary>
    /// Nothing to do while dragging or at its end: the dragged picture is started by OnPointerDown
    /// and ended by OnPointerUp.
    /// </summary>
    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnDrop(PointerEvent pointer)
    {
        var dragged = pointer.Dragged;
        // A slot dropped on itself is ignored, as it would only swap with itself.
        if (!dragged.Exists() || dragged == SceneObject)
        {
            return;
        }

        if (dragged.Get<HeroDisplay>() is { } card)
        {
            // Buy is tried only on an empty slot. On an occupied one the drop does nothing, the
            // refusal having been given when the card was brought over it.
            if (!HeroData.IsValid() && !shop.Buy(card, this))
            {
                AudioMenuOpener.Play(SoundType.Error);
            }
        }
        else if (dragged.Get<TokenDisplay>() is { } stack)
        {
            if (ValidateTokenType(stack.Synergy))
            {
                AddTokens(stack);
            }
        }
        else if (dragged.Get<SlotContainer>() is { } other)
        {
            // The other slot takes this one's record first, then this one takes a copy of what the
            // other held. If this slot is empty, the other is cleared and its hero simply moves
            // here.
            shop.Swap(other, this);
            AudioMenuOpener.Play(SoundType.Buy);
        }
    }

    /// <summary>
    /// What is being dragged chooses the hint: nothing describes the slot itself, a card offers a
    /// purchase, a slot a swap, and tokens a level. Tokens over an empty slot give no hint.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer)
    {
        var dragged = pointer.Dragged.OrNull();
        if (!dragged.Exists())
        {
            if (HeroData.IsValid())
            {
                tooltip.OrNull()?.SetUp(HeroData);
            }
            else
            {
                Hint("", PositionName, "Buy shop heroes by dragging them here.\nSwap party heroes to this position\nby dragging them here.");
            }

            AudioMenuOpener.Play(SoundType.Hover);
        }
        else if (dragged.Get<HeroDisplay>() is { } card)
        {
            if (HeroData.IsValid())
            {
                Refuse("Position is occupied!", "Sell me or find another spot!");
            }
            else
            {
                Hint("", "This slot is empty", $"Buy hero for {ColorManager.Paint($"{card.GetHero()?.Cost ?? 0} gold", Gold)}");
                AudioMenuOpener.Play(SoundType.Hover);
            }
        }
        else if (dragged.Get<SlotContainer>() is { } other)
        {
            Hint("", "Swap", $"{PositionName} <-> {other.PositionName}");
            AudioMenuOpener.Play(SoundType.Hover);
        }
        else if (dragged.Get<TokenDisplay>() is { } stack && HeroData.Hero is { } hero)
        {
            ShowTokenHint(stack, hero);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => EndTooltips();

    protected override void Created()
    {
        startingColor = heroImage.Colour;
        // The first slot to find the shop without a tooltip stores the shared one there, so later
        // slots pick up the same one. The dragger is looked up for this slot alone and not written
        // back.
        if (!shop.Tooltip.Exists())
        {
            shop.Tooltip = ShopTooltip.Instance.OrNull();
        }

        tooltip = shop.Tooltip;
        dragger = shop.Dragger.OrNull() ?? DraggerContainer.Instance.OrNull();
    }

    private static string Plural(int count) => count == 1 ? "" : "s";

    private static void Hint(string title, string synergy, string description) => TooltipManager.Instance.SetUp(title, synergy, description, "");

    private static void Refuse(string synergy, string description)
    {
        Hint(ColorManager.Paint(Cross, Red), synergy, description);
        AudioMenuOpener.Play(SoundType.Error);
    }

    /// <summary>
    /// Repeats the tests of ValidateTokenType one at a time to name the reason for a refusal, and
    /// the sums of AddTokens to foretell the result. A change to either has to be made here too.
    /// </summary>
    private void ShowTokenHint(TokenDisplay stack, Hero hero)
    {
        var name = ColorManager.Paint(stack.Synergy.Name, stack.Synergy.Color);
        if (!hero.HeroSynergies.Contains(stack.Synergy))
        {
            Refuse($"This hero is not a {name}!", "");
            return;
        }

        if (HeroData.Level >= HeroData.MaxLevel)
        {
            Refuse("Already at max level!", "");
            return;
        }

        var missing = HeroData.TokensPerLevel - HeroData.Tokens;
        if (stack.Count < missing)
        {
            // Needing 3 with 1 held and a stack of 1, 2 are missing and 1 is left: "You will need
            // 1 more token to level up."
            var left = missing - stack.Count;
            Hint("", $"Consume {stack.Count} {name} token{Plural(stack.Count)}?", $"You will need {left} more token{Plural(left)} to level up.");
        }
        else
        {
            Hint("", $"Consume {missing} {name} token{Plural(missing)} to level up?", $"Level {HeroData.Level} -> Level {HeroData.Level + 1}");
        }

        AudioMenuOpener.Play(SoundType.Hover);
    }

    private void EndTooltips()
    {
        TooltipManager.Instance.OrNull()?.End();
        tooltip.OrNull()?.End();
    }
}
