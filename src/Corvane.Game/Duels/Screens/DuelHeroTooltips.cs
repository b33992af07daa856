namespace Corvane.Game.Duels;

/// <summary>A hero portrait of a duel fight that explains the hero fighting at its position.</summary>
public sealed class DuelHeroTooltips : TooltipTarget
{
    [Authored] public PartyOrder index;
    [Authored] public int team = 1;

    /// <summary>Shows the hero, greyed once it has fallen; hidden where the side has nobody.</summary>
    [Authored] public Image? portrait;

    /// <summary>The inset behind the face, hidden with it: a side with fewer heroes, or the minions, shows no empty boxes.</summary>
    [Authored] public Image? well;

    private static readonly Colour FallenTint = new(0.35f, 0.35f, 0.4f, 1f);

    private HeroDataRework? heroDataRework;
    private DuelHeroCard? shownCard;
    private EntityController? entityController;

    protected override void Enabled()
    {
        var side = DuelSpawnerHub.GetDuelSpawner(team == Teams.Player);
        entityController = side.OrNull()?.GetSpawnedHeroAtPosition((int)index);
        heroDataRework = side.OrNull()?.GetHeroCardAtPosition((int)index) is { IsEmpty: false } card ? HeroDataManager.Instance.GetHeroByID(card.ID) : null;
    }

    protected override void LateStep()
    {
        if (!portrait.Exists())
        {
            return;
        }

        var side = DuelSpawnerHub.GetDuelSpawner(team == Teams.Player);
        var card = side.OrNull()?.GetHeroCardAtPosition((int)index);
        if (card != shownCard)
        {
            shownCard = card;
            portrait.Sprite = card is { IsEmpty: false } ? HeroDataManager.Instance.GetHeroByID(card.ID).OrNull()?.Sprite : null;
        }

        portrait.IsSwitchedOn = portrait.Sprite is not null;
        if (well.Exists())
        {
            well.IsSwitchedOn = portrait.IsSwitchedOn;
        }

        portrait.Colour = side.OrNull()?.GetSpawnedHeroAtPosition((int)index).Exists() == true ? Colour.White : FallenTint;
    }

    protected override void OpenTooltip()
    {
        Enabled();
        if (heroDataRework.Exists())
        {
            TooltipManager.Instance.OrNull()?.SetHeroRework(heroDataRework, entityController.OrNull()?.Get<AttributeController>() ?? heroDataRework.Attributes, isShop: false);
        }
    }
}
