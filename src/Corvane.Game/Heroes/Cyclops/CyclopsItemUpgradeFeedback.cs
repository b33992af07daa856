/*
 * Shows a pop-up once, when the component starts, if ForgedItem finds something to show. Outside
 * duels the item comes from the hero's own record; in a duel it is looked up on the hero card
 * through an attribute of the unit. The look-up is not repeated, so the forging has to be done
 * before Started runs. ShowOff then animates a spawned copy and destroys it.
 */
namespace Corvane.Game.Heroes;

/// <summary>Holds up the item that the Cyclops forged for this fight over his head for a moment, as the fight begins.</summary>
public sealed class CyclopsItemUpgradeFeedback : Component
{
    public const string DuelForgedKey = "cyclopsForged";

    /// <summary>The pop-up, with the item's name as a text child.</summary>
    [Authored] public SpriteView? itemRenderer;

    [Authored] public EffectBase? fxEffect;

    private HeroDataRef? heroDataRef;
    private EntityController? entityController;
    private AttributeController? attributeController;

    protected override void Created()
    {
        heroDataRef = this.GetComponentPlugged<HeroDataRef>();
        entityController = this.GetComponentPlugged<EntityController>();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Started()
    {
        if (ForgedItem() is { } item && itemRenderer.Exists())
        {
            ShowOff(item);
        }
    }

    private ItemData? ForgedItem()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            return heroDataRef.OrNull() is { CanSaveData: true, HeroData: { } record } ? record.cyclopsItemUpgrade.OrNull()?.LastForgedItem : null;
        }

        // The attribute gives the item's place on the card counted from 1, so 2 picks the item at
        // index 1. Zero means that nothing was forged, and is also what a unit without attributes
        // gets.
        int forged = (int)(attributeController.OrNull()?.GetAttribute(DuelForgedKey).Value ?? 0f);
        if (forged <= 0 || !entityController.Exists())
        {
            return null;
        }

        var card = DuelSpawnerHub.GetDuelSpawner(entityController.OriginalTeam == Teams.Player)?.GetHeroCardAtPosition(entityController.GetPartyDataPosition());
        return card?.Items.ElementAtOrDefault(forged - 1) is { } id ? ItemManager.Instance.GetItemByID(id) : null;
    }

    private void ShowOff(ItemData item)
    {
        var popUp = World.Spawn(itemRenderer!, Transform.Position);
        popUp.SceneObject.SetActive(true);
        popUp.Sprite = item.Sprite;
        fxEffect.OrNull()?.Activate(null, null, null);
        var text = popUp.GetInChildren<ITinted>();
        var sequence = Sequence.Create(popUp)
            .Append(popUp.Transform.TweenScale(1.5f, 1.5f))
            .Join(popUp.Transform.TweenY(popUp.Transform.Position.Y + 1f, 1.5f))
            .Append(popUp.TweenAlpha(0f, 0.5f));
        // Joined before the callback is appended, so that the text fades together with the
        // picture.
        if (text.Exists())
        {
            sequence.Join(text.TweenAlpha(0f, 0.5f));
        }

        // Runs after 2 seconds: 1.5 of growing and rising together, then 0.5 of fading.
        sequence.AppendCallback(() => popUp.SceneObject.Destroy());
        sequence.Play();
    }
}
