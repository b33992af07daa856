/*
 * Fills the contest panel once when the shop starts, from the state kept in
 * DreekProgressController. Begin sets that state up, then writes the score, places the blessings
 * and lights the slots. Before the minimum of rounds is reached it lights whoever leads and has a
 * balloon count the rounds left; afterwards it shows the current and previous results. Last it
 * announces the latest win and clears it. In the slot and icon lists, place 0 is the current act
 * and place 1 the previous one. The buff methods repaint or switch slots on request.
 */
namespace Corvane.Game.Shop;

/// <summary>
/// The contest panel of a Dreek shop: the act's fight wins, each god's blessings of this act and the last, the leader
/// lit, and balloons that say how many fights are left before the act is decided and who won the act just ended.
/// </summary>
public sealed class DreekShopScore : Component
{
    [Authored] public Label text = null!;
    [Authored] public Sprite? activeSlotArt;
    [Authored] public Sprite? inactiveSlotArt;
    [Authored] public Colour activeSlotColor = Colour.White;
    [Authored] public Colour inactiveSlotColor = Colour.White;

    /// <summary>The current act's first, then the previous act's.</summary>
    [Authored] public List<Image> redGodSlots = [];
    [Authored] public List<Image> redGodIcons = [];
    [Authored] public List<Image> blueGodSlots = [];
    [Authored] public List<Image> blueGodIcons = [];
    [Authored] public DreekScoreSpeechBalloon redBallon = null!;
    [Authored] public DreekScoreSpeechBalloon blueBallon = null!;

    /// <summary>
    /// Red's wins come first, so two for red and one for blue reads 2x1.
    /// </summary>
    public void UpdateScore() => text.Text = $"{DreekProgressController.RedScore}x{DreekProgressController.BlueScore}";

    public void UpdateIcons(List<DreekBlessData?> datas)
    {
        // The list must have at least four places, with null for a missing blessing: red's current
        // and previous, then blue's current and previous.
        Show(datas[0], redGodIcons, redGodSlots, 0, null);
        Show(datas[1], redGodIcons, redGodSlots, 1, redGodIcons);
        Show(datas[2], blueGodIcons, blueGodSlots, 0, null);
        Show(datas[3], blueGodIcons, blueGodSlots, 1, blueGodSlots);
    }

    public void UpdateHighlights(int currentWinner, int previousWinner)
    {
        UpdateSingleSlot(currentWinner, 0, isActive: true);
        // Only None hides the previous act's slots. A draw counts as a result: the slots stay
        // visible and UpdateSingleSlot dims them.
        bool hasPrevious = previousWinner != DreekProgressController.None;
        redGodSlots.ElementAtOrDefault(1).OrNull()?.SceneObject.SetActive(hasPrevious);
        blueGodSlots.ElementAtOrDefault(1).OrNull()?.SceneObject.SetActive(hasPrevious);
        if (hasPrevious)
        {
            UpdateSingleSlot(previousWinner, 1, isActive: true);
        }
    }

    /// <summary>Lights the winner's slot; after a tie or without a result, dims both.</summary>
    public void UpdateSingleSlot(int winnerId, int index, bool isActive)
    {
        if (winnerId is DreekProgressController.Red or DreekProgressController.Blue)
        {
            var (slots, icons) = winnerId == DreekProgressController.Red ? (redGodSlots, redGodIcons) : (blueGodSlots, blueGodIcons);
            if (slots.ElementAtOrDefault(index) is { } slot)
            {
                // Without authored art the slot keeps the sprite it has.
                slot.Sprite = activeSlotArt ?? slot.Sprite;
                slot.Colour = activeSlotColor;
                // This flag makes the tooltip describe the blessing with its "Skill" text instead
                // of "SkillNegative".
                slot.Get<DreekBlessTooltip>()?.IsBless = true;
            }

            icons.ElementAtOrDefault(index).OrNull()?.Colour = activeSlotColor;
        }
        else if (index < redGodSlots.Count && index < blueGodSlots.Count)
        {
            // Only colours change here; the sprites and the tooltips' IsBless flags stay as they
            // were.
            foreach (var list in (List<Image>[])[redGodSlots, redGodIcons, blueGodSlots, blueGodIcons])
            {
                list.ElementAtOrDefault(index).OrNull()?.Colour = inactiveSlotColor;
            }
        }
    }

    public void BuffDefineAs(bool redWon, int round)
    {
        // The round serves directly as the place in the slot lists; a place that the lists lack is
        // skipped.
        ShowBuffTier(round);
        UpdateSlotVisual(round, redWon ? DreekProgressController.Red : DreekProgressController.Blue);
    }

    public void ShowBuffTier(int tier)
    {
        redGodSlots.ElementAtOrDefault(tier).OrNull()?.IsSwitchedOn = true;
        blueGodSlots.ElementAtOrDefault(tier).OrNull()?.IsSwitchedOn = true;
    }

    public void UpdateSlotVisual(int index, int winnerId)
    {
        // Any id other than Red paints blue as the winner, so a draw must not be passed here.
        // BuffDefineAs passes only Red or Blue.
        bool redWon = winnerId == DreekProgressController.Red;
        Paint(redGodSlots, redGodIcons, index, redWon);
        Paint(blueGodSlots, blueGodIcons, index, !redWon);
    }

    public void HideBuffs()
    {
        foreach (var slot in redGodSlots.Concat(blueGodSlots))
        {
            // Switches off the slot images alone; the icons are separate lists and are not
            // touched. ShowBuffTier switches the images on again, one place at a time.
            slot.IsSwitchedOn = false;
        }
    }

    protected override void Created()
    {
        if (MapGlobalInfo.zone != ZoneId.Dreek)
        {
            SceneObject.Destroy();
        }
    }

    protected override void Started() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.EndOfFrame;
        // Must run before the score, blessings and results below are read.
        DreekProgressController.SetUp();
        UpdateScore();
        var datas = DreekProgressController.GetDreekBlessDatas();
        var (current, previous) = DreekProgressController.ScoreResult;
        int layer = MapGlobalInfo.GetCurrentLayer();
        Log.Info($"Dreek moves {layer}");
        if (layer is 3 or 6)
        {
            NotificationAlertManager.Instance.OrNull()?.RaiseDreekSkillEvent();
        }

        UpdateIcons(datas);
        if (DreekProgressController.IsOverMinimum)
        {
            UpdateHighlights(current, previous);
            // Coming after the highlights, this gives both gods' current slots the active colour,
            // even after a draw. The winner still differs by its slot art and its tooltip.
            SetFirstColours(activeSlotColor);
        }
        else
        {
            // Here the dimming comes first, so that the highlight can light the leader over it. At
            // 2 to 1 red is lit; at 1 to 1 the id is None and both stay dim. Passing None as the
            // previous winner hides the previous act's slots.
            SetFirstColours(inactiveSlotColor);
            int red = DreekProgressController.RedScore, blue = DreekProgressController.BlueScore;
            UpdateHighlights(red > blue ? DreekProgressController.Red : blue > red ? DreekProgressController.Blue : DreekProgressController.None, DreekProgressController.None);
            int left = DreekProgressController.RoundsToMin;
            var (pre, post) = left == 1
                ? ("DreekScoreBalloonRoundsSinglePre", "DreekScoreBalloonRoundsSinglePost")
                : ("DreekScoreBalloonRoundsPre", "DreekScoreBalloonRoundsPost");
            (Rng.Value > 0.5f ? redBallon : blueBallon).SetUp($"{Texts.Get(pre)} {left} {Texts.Get(post)}");
        }

        Announce(DreekProgressController.LastWin);
        // Cleared once announced, so that the next visit does not announce the same win again.
        DreekProgressController.LastWin = DreekProgressController.None;
    }

    private void Announce(int lastWin)
    {
        switch (lastWin)
        {
            case DreekProgressController.Blue:
                blueBallon.SetUp(Texts.Get("DreekScoreBalloonWinBlue"));
                break;
            case DreekProgressController.Red:
                redBallon.SetUp(Texts.Get("DreekScoreBalloonWinRed"));
                break;
            // A draw is announced by one god at random: when this guard fails, the unguarded case
            // below gives the line to blue.
            case DreekProgressController.Neither when Rng.Value > 0.5f:
                redBallon.SetUp(Texts.Get("DreekScoreBalloonDrawRed"));
                break;
            case DreekProgressController.Neither:
                blueBallon.SetUp(Texts.Get("DreekScoreBalloonDrawBlue"));
                break;
        }
    }

    private void SetFirstColours(Colour colour)
    {
        foreach (var list in (List<Image>[])[redGodSlots, redGodIcons, blueGodSlots, blueGodIcons])
        {
            list.ElementAtOrDefault(0).OrNull()?.Colour = colour;
        }
    }

    private void Paint(List<Image> slots, List<Image> icons, int index, bool isWinner)
    {
        if (slots.ElementAtOrDefault(index) is { } slot)
        {
            // Falls back to the present sprite when the art for this outcome is not authored.
            slot.Sprite = (isWinner ? activeSlotArt : inactiveSlotArt) ?? slot.Sprite;
            slot.Colour = isWinner ? activeSlotColor : inactiveSlotColor;
        }

        icons.ElementAtOrDefault(index).OrNull()?.Colour = isWinner ? activeSlotColor : inactiveSlotColor;
    }

    /// <summary>Puts a blessing in a slot; an empty slot of the previous act hides <paramref name="hideWhenEmpty"/>.</summary>
    private static void Show(DreekBlessData? blessing, List<Image> icons, List<Image> slots, int index, List<Image>? hideWhenEmpty)
    {
        // An empty place leaves the slot's picture and tooltip key as they were; a tooltip whose
        // key is empty shows nothing when pressed.
        if (blessing is null)
        {
            hideWhenEmpty?.ElementAtOrDefault(index).OrNull()?.SceneObject.SetActive(false);
            return;
        }

        icons.ElementAtOrDefault(index).OrNull()?.Sprite = blessing.Icon;
        // The tooltip gets its text key and picture here, but whether it reads as a boon is set by
        // UpdateSingleSlot.
        if (slots.ElementAtOrDefault(index).OrNull()?.Get<DreekBlessTooltip>() is { } tooltip)
        {
            (tooltip.TextKey, tooltip.Icon) = (blessing.TooltipKey, blessing.Icon);
        }
    }
}
