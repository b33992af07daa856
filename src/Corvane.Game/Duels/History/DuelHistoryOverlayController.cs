/*
 * Rebuilds the visible page from the live run history whenever it is opened, turned or the
 * language changes. Refresh does all the drawing and also stores the totals that NextPage relies
 * on, so page changes are always followed by a Refresh. The page number counts from zero and is
 * kept between openings.
 */
using System.Globalization;

namespace Corvane.Game.Duels;

/// <summary>The pages of the match history, ten rows a page, newest first.</summary>
public sealed class DuelHistoryOverlayController : Component, IChecked
{
    private const string PageKey = "DuelHistoryPage";

    [Authored] public SceneObject panel = null!;
    [Authored] public MatchSlotController matchSlot = null!;
    [Authored] public SceneObject slotList = null!;
    [Authored] public Label? pageText;
    /// <summary>
    /// Must be above zero, because Refresh divides by it.
    /// </summary>
    [Authored] public int itemsPerPage = 10;
    [Authored] public SceneObject btnNext = null!;
    [Authored] public SceneObject btnPrev = null!;

    /// <summary>Shown in place of the rows while there is no run to list.</summary>
    [Authored] public SceneObject? emptyText;

    private int page;
    private int totalItems;
    /// <summary>
    /// Zero-based index of the page holding the leftover runs. When diffItems is zero that page
    /// would be empty, and the last real page is one lower.
    /// </summary>
    private int maxPage;
    private int diffItems;

    public int Page => page;

    public void Check(ContentCheck check) => check.NeedsText(PageKey);

    public void Activate()
    {
        panel.SetActive(true);
        Refresh();
        Log.Info($"Match history opened with {totalItems} runs.");
    }

    public void NextPage()
    {
        int next = Math.Min(maxPage, page + 1);
        // With 25 runs, maxPage is 2 and 5 are left over, so page 1 leads to page 2. With 20 runs,
        // maxPage is also 2 but nothing is left over, so page 1 stays at page 1.
        page = page + 1 >= maxPage && diffItems == 0 ? Math.Max(next - 1, 0) : next;
        Refresh();
    }

    public void PreviousPage()
    {
        page = Math.Max(page - 1, 0);
        Refresh();
    }

    protected override void Started() => Refresh();

    protected override void Enabled() => Texts.LanguageChanged += Refresh;

    protected override void Disabled() => Texts.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (pageText.Exists())
        {
            pageText.Text = Texts.Get(PageKey).Replace("{page}", (page + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        else
        {
            Log.Error($"missing {SceneObject.Name}");
        }

        // Works on a copy of the children, so destroying rows cannot disturb the loop.
        foreach (SceneObject row in slotList.Children.ToArray())
        {
            row.Destroy();
        }

        List<DuelMatchCard> history = DuelHistoryManager.GetFullRunHistory();
        totalItems = history.Count;
        emptyText.OrNull()?.SetActive(totalItems == 0);
        pageText.OrNull()?.SceneObject.SetActive(totalItems > 0);
        maxPage = totalItems / itemsPerPage;
        diffItems = totalItems - (itemsPerPage * maxPage);
        // Hidden on the last page with runs: for 20 runs that is page 1, although maxPage is 2.
        btnNext.SetActive(page < maxPage && !(page + 1 == maxPage && diffItems == 0));
        btnPrev.SetActive(page > 0);
        // Both buttons must have their new state first, since focus passes only from a hidden one
        // to a shown one.
        HandOnFocus(btnNext, btnPrev);
        HandOnFocus(btnPrev, btnNext);
        // The last page ends after its leftovers: with 25 runs, page 2 covers indexes 20 to 24.
        int end = page == maxPage ? (page * itemsPerPage) + diffItems : itemsPerPage * (page + 1);
        for (int i = page * itemsPerPage; i < end && i < totalItems; i++)
        {
            MatchSlotController row = World.Spawn(matchSlot, slotList);
            row.SceneObject.SetActive(true);
            row.LoadData(history[i]);
        }
    }

    /// <summary>
    /// A page button that hides on the last or the first page under the keys' focus gives it to the other; the pointer,
    /// which shows no focus, leaves it where it is.
    /// </summary>
    private static void HandOnFocus(SceneObject hidden, SceneObject other)
    {
        if (!InputManager.IsMouseActive && UiEvents.Selected == hidden && !hidden.IsActive && other.IsActive)
        {
            UiEvents.Select(other);
        }
    }
}
