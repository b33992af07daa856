/*
 * Holds a draft of the deity choice while the panel is open. Open copies the active deities into
 * the draft, each card's Toggle reports to SelectDeity, and Close either hands the draft to
 * MythicData or leaves the stored choice alone. The cards are redrawn from the draft after each
 * change.
 */
namespace Corvane.Game.Shop;

/// <summary>The shrine's panel of deity cards: choose up to as many as are allowed, then confirm.</summary>
public sealed class ShrineOverlay : Component
{
    [Authored] public SceneObject panel = null!;
    [Authored] public Label? title;
    [Authored] public List<DeityController> deities = [];
    [Authored] public Button? continueButton;
    [Authored] public DeityIconController? iconController;

    /// <summary>The choice being made, oldest first.</summary>
    public List<int> currentSelected { get; private set; } = [];

    public bool IsOpen => panel.IsActive;

    public void Open()
    {
        // GetActiveDeities returns a new list, so editing the draft cannot alter the stored
        // choice.
        currentSelected = MythicData.GetActiveDeities();
        ShowSelection();
        if (continueButton.Exists())
        {
            continueButton.Interactable = false;
        }

        ShowTitle();
        panel.SetActive(true);
    }

    protected override void Enabled() => Texts.LanguageChanged += ShowTitle;

    protected override void Disabled() => Texts.LanguageChanged -= ShowTitle;

    public void SelectDeity(int index, bool selecting)
    {
        if (continueButton.Exists() && MythicData.CanSwap)
        {
            continueButton.Interactable = true;
        }

        if (selecting)
        {
            currentSelected.Add(index);
            // The oldest choice gives way to the newest: with two allowed, adding 7 to [3, 5]
            // leaves [5, 7]. With none allowed the new one goes too.
            while (currentSelected.Count > MythicData.TotalDeities)
            {
                currentSelected.RemoveAt(0);
            }
        }
        else
        {
            currentSelected.Remove(index);
        }

        ShowSelection();
    }

    public void Close(bool confirm)
    {
        if (confirm)
        {
            MythicData.SetActiveDeities(currentSelected);
        }

        TooltipManager.Instance.OrNull()?.End();
        panel.SetActive(false);
    }

    private void ShowSelection()
    {
        foreach (var deity in deities)
        {
            // SetState does not report back to SelectDeity as Toggle does, so redrawing cannot
            // loop.
            deity.SetState(currentSelected.Contains(deity.Index));
        }
    }

    private void ShowTitle() => title.OrNull()?.Text = MythicData.CanSwap
        ? $"{Texts.Get("MythicTitleSelectPre")} {MythicData.TotalDeities} {Texts.Get(MythicData.TotalDeities > 1 ? "MythicTitleSelectPost" : "MythicTitleSelectPostSingular")}"
        : $"{Texts.Get("MythicTitlePayPre")} 1 {Texts.Get("MythicTitlePayPost")}";
}
