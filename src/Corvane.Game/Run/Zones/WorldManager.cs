/*
 * Keeps one chosen card in selectedZone and makes title, tooltip, continue button and ZonesManager
 * follow it. A choice starts in the card's SelectZone, which refuses a locked zone, lights its
 * arrow and calls back SetActiveZone. Started clears the choice, then the furthest open card gets
 * the focus. The left and right actions step between cards through the same SelectZone path.
 */
namespace Corvane.Game.Run;

/// <summary>The screen on which the zone of a new run is chosen.</summary>
public sealed class WorldManager : Component
{
    private const string Prompt = "selectazone";

    /// <summary>The continue button.</summary>
    [Authored] public Button button = null!;
    [Authored] public Label buttonText = null!;
    [Authored] public Colour colorOff = Colour.White;
    [Authored] public Colour colorOn = Colour.White;
    [Authored] public Label title = null!;
    [Authored] public ZoneTooltip tooltip = null!;

    /// <summary>The cards, from left to right.</summary>
    [Authored] public List<ZoneBehaviour> zones = [];

    private ZoneBehaviour? selectedZone;

    /// <summary>Choosing the chosen zone again goes on.</summary>
    public void SetActiveZone(ZoneBehaviour card)
    {
        if (card == selectedZone)
        {
            button.Click();
            return;
        }

        // Only the old card's arrow goes out here; the new card lit its own before calling.
        selectedZone.OrNull()?.DeselectZone();
        Activation(card);
    }

    public void Activation(ZoneBehaviour card)
    {
        selectedZone = card;
        title.Key = card.Data.TextKey;
        tooltip.SetUp(card.Data);
        AllowContinue(true);
        ZonesManager.Instance.SetCurrentZone(card.Data);
    }

    public void Deactivation()
    {
        selectedZone.OrNull()?.DeselectZone();
        selectedZone = null;
        title.Key = Prompt;
        tooltip.SceneObject.SetActive(false);
        AllowContinue(false);
    }

    public void AdvanceToShop() => LevelLoader.Instance.GoToScene("Shop Rework First");

    protected override void Enabled()
    {
        InputManager.PlayerControls.UI.NavigateZoneLeft.Performed += NavigateToLeftZone;
        InputManager.PlayerControls.UI.NavigateZoneRight.Performed += NavigateToRightZone;
    }

    protected override void Disabled()
    {
        InputManager.PlayerControls.UI.NavigateZoneLeft.Performed -= NavigateToLeftZone;
        InputManager.PlayerControls.UI.NavigateZoneRight.Performed -= NavigateToRightZone;
    }

    protected override void Started()
    {
        Deactivation();
        // ZoneState reads Locked until a card's own Started has set it, so the search for an open
        // card has to wait.
        StartRoutine(BrumelExtensions.Wait1Frame(FocusFurthestZone, frames: 2));
    }

    private void FocusFurthestZone()
    {
        var furthest = zones.FindLast(card => card.ZoneState != ZoneStates.Locked)!;
        furthest.SceneObject.Add<FirstSelect>();
        if (Devices.PadCount > 0)
        {
            Choose(furthest);
        }
    }

    private void NavigateToLeftZone(InputAction action) => Step(-1);

    private void NavigateToRightZone(InputAction action) => Step(1);

    private void Step(int direction)
    {
        // Steps count from the chosen card, as the focus may be on the continue button; with none
        // chosen, from the focused card, or -1 if no card has it.
        var from = zones.FindIndex(card => selectedZone.Exists() ? card == selectedZone : card.SceneObject == UiEvents.Selected);
        if (from < 0 || UiEvents.IsCovered(this))
        {
            return;
        }

        // Past either end the lookup gives null, so from card 0 a step of -1 is handled like a
        // locked neighbour.
        if (zones.ElementAtOrDefault(from + direction) is { ZoneState: not ZoneStates.Locked } neighbour)
        {
            UiEvents.Select(neighbour);
            Choose(neighbour);
        }
        else if (selectedZone.Exists())
        {
            // There is no zone that way, and the press must not take the focus off the way on either.
            UiEvents.Select(selectedZone);
            selectedZone.SelectContinueButton();
        }
    }

    private void Choose(ZoneBehaviour card)
    {
        // Selecting the chosen card again would reach SetActiveZone as a repeat and click the
        // continue button.
        if (card != selectedZone)
        {
            card.SelectZone();
        }
    }

    private void AllowContinue(bool isAllowed)
    {
        button.Interactable = isAllowed;
        button.Get<BounceOnHover>()?.IsSwitchedOn = isAllowed;
        buttonText.Colour = isAllowed ? colorOn : colorOff;
    }
}
