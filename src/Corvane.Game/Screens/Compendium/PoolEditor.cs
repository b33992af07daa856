namespace Corvane.Game.Screens;

/// <summary>
/// What the two pool editors share: the book they sit in, their grid wiring, and a page-change listener that lasts
/// until the first hero is bought while the editor is shown.
/// </summary>
public abstract class PoolEditor : Component
{
    [Authored] public ScrollView scrollRect = null!;
    [Authored] public SceneObject cellsPanel = null!;
    [Authored] public Label? title;
    [Authored] public Button? continueButton;
    [Authored] public ConnectSelectables? connectSelectables;
    [Authored] public int CollumCount = 6;

    public TabControllerFlicker? Book { get; private set; }

    public bool registered { get; private set; }

    public void RegisterTabs()
    {
        if (!registered && Book.Exists())
        {
            Book.OnTabChange += PageTurned;
            registered = true;
        }
    }

    public void UnregisterTabs(HeroDataRework? bought = null)
    {
        if (registered && Book.Exists())
        {
            Book.OnTabChange -= PageTurned;
        }

        registered = false;
    }

    /// <summary>Runs on each change of page until a hero is bought.</summary>
    protected abstract void PageTurned(int tab);

    /// <summary>Destroys the old cells and makes the new, in order.</summary>
    protected abstract List<Selectable> Rebuild();

    /// <summary>Writes again, in the new language, what the page writes out itself.</summary>
    protected virtual void FollowLanguage()
    {
    }

    protected override void Created()
    {
        Book = this.GetComponentPlugged<TabControllerFlicker>();
        if (!connectSelectables.Exists())
        {
            connectSelectables = Get<ConnectSelectables>();
        }
    }

    protected override void Enabled()
    {
        RegisterTabs();
        PartyHero.OnAnyHeroBuy += UnregisterTabs;
        Texts.LanguageChanged += FollowLanguage;
        var cells = Rebuild();
        if (connectSelectables.Exists())
        {
            CompendiumGrid.Wire(connectSelectables, cells, CollumCount, continueButton);
        }
    }

    protected override void Disabled()
    {
        UnregisterTabs();
        PartyHero.OnAnyHeroBuy -= UnregisterTabs;
        Texts.LanguageChanged -= FollowLanguage;
    }
}

/// <summary>The gamepad's way round a grid of cells, with the page's continue button above and below it.</summary>
internal static class CompendiumGrid
{
    public static void Wire(ConnectSelectables connector, List<Selectable> cells, int columns, Button? continueButton)
    {
        cells.ForEach(cell => cell.Navigation = Navigation.Explicit);
        var (first, last) = connector.Connect(cells, columns);
        if (continueButton.Exists())
        {
            continueButton.Navigation = Navigation.Explicit;
            (continueButton.Up, continueButton.Down) = (last, first);
        }
    }
}
