namespace Corvane.Game.Shop;

/// <summary>Lists the run's synergies, those with the most heroes first.</summary>
public sealed class SynergyWindow : Component
{
    [Authored] public SceneObject container = null!;
    [Authored] public SynergyDisplay synergyDisplayTemplate = null!;

    /// <summary>Where a gamepad comes from and goes to.</summary>
    [Authored] public Selectable? titleSelectable;
    [Authored] public Selectable? finalSelectable;

    private bool isStale;

    public void Toggle()
    {
        SceneObject.SetActive(!SceneObject.IsActiveSelf);
        RefreshAll();
    }

    public void RefreshAll()
    {
        Rebuild();
        ShopHints.CloseSidePanel();
    }

    /// <summary>Waits for the frame's end: a recount in the middle of a purchase would count the new hero twice.</summary>
    public void Refresh(SynergyData? synergy, int amount) => isStale = true;

    protected override void Enabled()
    {
        SynergyManager.OnSynergyChanged += Refresh;
        isStale = true;
    }

    protected override void LateStep()
    {
        if (isStale)
        {
            Rebuild();
        }
    }

    protected override void Disabled() => SynergyManager.OnSynergyChanged -= Refresh;

    private void Rebuild()
    {
        isStale = false;
        container.DestroyChildren();
        SynergyManager.Instance.UpdateSynergies();
        var last = titleSelectable;
        var counts = SynergyManager.Instance.SynergiesToAmount;
        foreach (var (synergy, amount) in counts.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key.Name, StringComparer.OrdinalIgnoreCase))
        {
            var row = World.Spawn(synergyDisplayTemplate, container);
            row.Initialize(synergy, amount);
            ShopEffects.Link(last, row.Get<Selectable>(), titleSelectable, finalSelectable);
            last = row.Get<Selectable>();
        }
    }
}
