namespace Corvane.Game.Heroes;

/// <summary>
/// At level 3 the Cyclops forges one of his basic items as each fight begins: it fights a level better, and keeps that
/// level for good once the fight is over. Quitting in the middle of the fight saves the item unforged.
/// </summary>
public sealed class CyclopsItemUpgrade : Component
{
    private const int ForgingLevel = 3;

    [Authored] public HeroDataRework? heroDataRework;

    private EntityController? entityController;
    private bool revertFlag;
    private CombatSpawner? listeningTo;

    /// <summary>The item forged for the fight under way, if any.</summary>
    public ItemData? LastForgedItem { get; private set; }

    protected override void Created()
    {
        if (!heroDataRework.Exists())
        {
            heroDataRework = Get<HeroDataRework>();
        }

        entityController = this.GetComponentPlugged<EntityController>();
    }

    protected override void Enabled() => JustSaveButton.OnQuitToMenu += Unforge;

    protected override void Disabled()
    {
        JustSaveButton.OnQuitToMenu -= Unforge;
        StopListening();
    }

    public void Activate()
    {
        if (!heroDataRework.Exists() || heroDataRework.level != ForgingLevel || !entityController.Exists())
        {
            return;
        }

        var candidates = heroDataRework.EquippedItems
            .Where(item => item.IsBasic && item.Get<RefineController>() is { } refine && refine.RefineRemaining() >= 0)
            .ToList();
        if (candidates.Count == 0)
        {
            LastForgedItem = null;
            return;
        }

        var chosen = candidates[Rng.Int(0, candidates.Count)];
        LastForgedItem = chosen.Require<RefineController>().RefineAndReequip(entityController, reverse: false);
        revertFlag = true;
        StopListening();
        if (CombatSpawner.Instance.Exists())
        {
            listeningTo = CombatSpawner.Instance;
            listeningTo.OnCombatEnd += MakePermanent;
        }
    }

    private void MakePermanent()
    {
        StopListening();
        LastForgedItem.OrNull()?.Get<RefineController>()?.IncreaseRefineLevelOnly(reverse: false);
        revertFlag = false;
    }

    private void Unforge()
    {
        if (revertFlag && LastForgedItem.Exists() && entityController.Exists())
        {
            revertFlag = false;
            LastForgedItem.Require<RefineController>().RefineAndReequip(entityController, reverse: true);
        }
    }

    private void StopListening()
    {
        if (listeningTo.Exists())
        {
            listeningTo.OnCombatEnd -= MakePermanent;
        }

        listeningTo = null;
    }
}
