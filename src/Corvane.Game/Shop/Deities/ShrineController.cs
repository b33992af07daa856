/*
 * Ties the party's mythic synergy, the shrine's armed state in MythicData and the choice panel
 * together. Synergy changes become a number of deities, and MythicData may then arm the shrine for
 * free; a dropped token arms it for a price. Both ways go through the CanSwap setter, whose event
 * comes back to OnCanSwap to update the flame and drop glow and to open the panel. Confirming in
 * the panel disarms the shrine again. The event subscriptions last only while the component is
 * enabled, so FirstLook reads the starting state itself.
 */
namespace Corvane.Game.Shop;

/// <summary>
/// The shop's shrine to the deities of the mythic heroes. It follows how many deities the party allows, opens its panel
/// by itself when it is armed for a choice, and takes a synergy token of any kind to be armed again.
/// </summary>
public sealed class ShrineController : Component, IDrop, IPointerEnter, IPointerExit, IPointerClick, ISelect, IDeselect, IHotkeyObject, ITooltipHaver
{
    private const string MythicName = "Mythic";
    private const int HeroesPerDeity = 2;

    /// <summary>Shown while the shrine is there to use.</summary>
    [Authored] public SceneObject shrinePivot = null!;

    [Authored] public ShrineOverlay shrinePanel = null!;

    /// <summary>Lights up while a token is dragged, as long as the shrine can take one.</summary>
    [Authored] public ParticleBoxControl? particleBoxControl;

    /// <summary>Burns while the shrine is armed.</summary>
    [Authored] public SceneObject? flame;

    [Authored] public Button? OpenShrine;
    [Authored] public Label? DeityName;
    [Authored] public Label? DeityDescription;

    private MythicInputState inputState = null!;

    public static ShrineController? Instance { get; private set; }

    public static bool IsShrineActive => Instance.Exists() && Instance.shrinePivot.IsActive;

    public Selectable? Selectable => Get<Selectable>();

    public void OnPointerClick(PointerEvent pointer) => OpenPanel();

    public void OpenPanel() => shrinePanel.Open();

    /// <summary>Takes one token of any synergy to arm the shrine; refuses anything else, and a token while it is armed.</summary>
    public bool FilterDragInteraction(SceneObject? dragged)
    {
        // The keyboard trigger is cleared before the checks, so a refused drop clears it too.
        ShopPartyCellOwner.Instance.OrNull()?.SetObjectToWASDTrigger(null);
        if (dragged.OrNull()?.Get<ShopTokenDisplay>() is not { } stack || stack.GetCount() <= 0 || MythicData.CanSwap)
        {
            return false;
        }

        // All checks come before this point, so a refusal costs nothing. Arming comes last because
        // its event runs at once and may open the panel, by which time the token is spent and the
        // pick has ended.
        ShopData.Instance.RemoveTokens((stack.Data, 1));
        stack.EndPick();
        MythicData.CanSwap = true;
        return true;
    }

    /// <summary>
    /// Looks only at the armed state and the kind of object; an empty stack passes here and is
    /// turned down by FilterDragInteraction.
    /// </summary>
    public bool HotkeyCanReceive(SceneObject selectedObject) => !MythicData.CanSwap && selectedObject.Get<ShopTokenDisplay>().Exists();

    public void OnDrop(PointerEvent pointer)
    {
        if (!FilterDragInteraction(pointer.Dragged))
        {
            ShopHints.Refuse();
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        var dragged = pointer.Dragged;
        string key = !dragged.Exists() ? "MythicShrineBaseTooltip"
            : dragged.Get<ShopTokenDisplay>().Exists() ? (MythicData.CanSwap ? "MythicShrineDragTokenBlocked" : "MythicShrineDragToken")
            : "MythicShrineDragCantUse";
        Say(key);
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void OnSelect()
    {
        AudioMenuOpener.Play(SoundType.Hover);
        InputManager.AddState(inputState);
    }

    public void OnDeselect() => InputManager.RemoveState(inputState);

    public void ShowTooltip()
    {
        ShopHints.PointAt(this);
        Say("MythicShrineBaseTooltip");
    }

    public void HideTooltip() => ShopHints.End();

    public void DEBUGPrint() => MythicData.DEBUGPrint();

    public void DEBUGRearm() => MythicData.CanSwap = true;

    /// <summary>
    /// Changes the number without raising OnTotalDeitiesChanged, and the next UpdateTotalDeities
    /// overwrites it.
    /// </summary>
    public void DEBUGIncreaseTotalDeities() => MythicData.TotalDeities++;

    public void DEBUGDecreaseTotalDeities() => MythicData.TotalDeities--;

    protected override void Created()
    {
        Instance = this;
        inputState = new MythicInputState(this);
    }

    protected override void Enabled()
    {
        SynergyManager.OnSynergyChanged += SynergyChanged;
        MythicData.OnChangeCanSwap += OnCanSwap;
        TooltipCell.OnShrineChanged += DeityTexts;
    }

    protected override void Disabled()
    {
        SynergyManager.OnSynergyChanged -= SynergyChanged;
        MythicData.OnChangeCanSwap -= OnCanSwap;
        TooltipCell.OnShrineChanged -= DeityTexts;
        // Removed here as well as in OnDeselect, so that a shrine disabled while selected does not
        // leave its input state behind.
        InputManager.RemoveState(inputState);
    }

    protected override void Started() => StartRoutine(FirstLook());

    private static void Say(string key) => ShopHints.Show(Texts.Get("MythicShrine"), Texts.Get(key));

    private IEnumerator<Wait> FirstLook()
    {
        yield return Wait.Frame;
        // CanSwap may have been set before this component subscribed, so its present value is
        // applied by hand.
        OnCanSwap(MythicData.CanSwap);
        yield return Wait.Frame;
        var mythic = SynergyManager.Instance.GetSynergyByName(MythicName);
        SynergyChanged(mythic, SynergyManager.Instance.GetSynergyAmount(mythic));
    }

    private void SynergyChanged(SynergyData? synergy, int amount)
    {
        if (synergy.OrNull()?.Name == MythicName)
        {
            // Whole division drops the odd hero: 1 gives 0 deities, 3 gives 1 and 5 gives 2. The
            // altar's extra deity is added in UpdateTotalDeities.
            MythicData.UpdateTotalDeities(amount / HeroesPerDeity);
        }
    }

    private void OnCanSwap(bool state)
    {
        flame.OrNull()?.SetActive(state);
        if (particleBoxControl.Exists())
        {
            particleBoxControl.IsActive = !state;
        }

        // An armed shrine with no deity allowed burns but stays closed. UpdateTotalDeities stores
        // the new number before it arms the shrine, so this test already sees it.
        if (state && MythicData.TotalDeities > 0)
        {
            shrinePanel.Open();
        }
    }

    private void DeityTexts(string title, string description)
    {
        if (DeityName.Exists())
        {
            DeityName.Text = SideToolTipManager.ReplaceColors(title);
        }

        if (DeityDescription.Exists())
        {
            DeityDescription.Text = SideToolTipManager.ReplaceColors(description);
        }

        SideToolTipManager.UpdateTitle(SideToolTipManager.ReplaceColors(title));
    }
}
