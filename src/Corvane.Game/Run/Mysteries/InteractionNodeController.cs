namespace Corvane.Game.Run;

/// <summary>Plays a mystery event or a treasure: shows the choice, and completes the node once it is made.</summary>
public sealed class InteractionNodeController : Component
{
    /// <summary>True for an event, which is drawn at the start; false for a treasure.</summary>
    [Authored] public bool performLoadExternalInfo;

    /// <summary>Hidden and shown once the choice is made.</summary>
    [Authored] public List<SceneObject> listToHide = [];
    [Authored] public List<SceneObject> listToShow = [];
    [Authored] public Image? spriteToChange;
    [Authored] public Sprite? spriteOnOpen;
    [Authored] public SoundClip? chestOpenSound;
    [Authored] public Label? nodeNameContainer;
    [Authored] public Image? nodeSublineContainer;
    [Authored] public Typewriter? nodeDescriptionContainer;

    /// <summary>One for each place in the party, the king's first.</summary>
    [Authored] public List<InteractionHeroSelector> nodeOptionContainers = [];
    [Authored] public List<InteractionPartySlot> partyCharacterSlots = [];

    /// <summary>What the treasure holds.</summary>
    [Authored] public List<InteractionNodeReward> chestRewards = [];

    private InteractionNodeDataRework? mystery;
    private InteractionHeroSelector? selectedOption;
    private bool pickedAnOption;
    private Vector2 pointerAtStart;
    private bool hasPointerMoved;

    /// <summary>
    /// Whether the mouse has moved since the event was laid out. Options that slide in under a resting pointer do not
    /// take the highlight from the king's, which is the one a stray press should take.
    /// </summary>
    public bool HasPointerMoved => hasPointerMoved |= Devices.MousePosition != pointerAtStart;

    public void ChangeOption(InteractionHeroSelector option)
    {
        if (!pickedAnOption)
        {
            selectedOption = option;
            nodeOptionContainers.ForEach(each => each.Highlight(each == option));
            partyCharacterSlots.ForEach(each => each.Highlight(each.slot == option.slot));
        }
    }

    public void MoveToNextOption()
    {
        var open = nodeOptionContainers.FindAll(option => option.Option is not null);
        ChangeOption(open[(open.FindIndex(option => option == selectedOption) + 1) % open.Count]);
    }

    public void InteractionOptionSelected()
    {
        if (!pickedAnOption && selectedOption.OrNull() is { Option: { } option, slot: var slot })
        {
            nodeDescriptionContainer!.ShowText(ColorManager.ReplaceColorTags(Texts.Get(mystery!.ConsequenceKey(option))));
            SetupLoot(option.Rewards, slot);
            partyCharacterSlots.ForEach(each => each.Refresh(isDimmed: each.slot != slot));
        }
    }

    public void OpenChest()
    {
        if (!pickedAnOption)
        {
            SetupLoot(chestRewards, PartyData.KingSlot);
        }
    }

    protected override void Started()
    {
        if (performLoadExternalInfo)
        {
            OverrideNodeInfo();
        }
    }

    private void OverrideNodeInfo()
    {
        mystery = InteractionNodeData.Instance.GetRandomNodeInteraction();
        if (mystery is null)
        {
            SetupLoot([], PartyData.KingSlot);
            return;
        }

        nodeNameContainer!.Key = mystery.TitleKey;
        nodeNameContainer.Colour = nodeSublineContainer!.Colour = mystery.NodeColor;
        spriteToChange.OrNull()?.Sprite = mystery.Picture;
        nodeDescriptionContainer!.ShowText(ColorManager.ReplaceColorTags(Texts.Get(mystery.DescriptionKey)));
        nodeOptionContainers.ForEach(option => option.Offer(mystery));
        ShowHeroesThatHaveOptions();
        pointerAtStart = Devices.MousePosition;
        ChangeOption(nodeOptionContainers[0]);
    }

    private void ShowHeroesThatHaveOptions() =>
        partyCharacterSlots.ForEach(each => each.Refresh(isDimmed: !nodeOptionContainers.Exists(option => option.slot == each.slot && option.Option is not null)));

    private void SetupLoot(List<InteractionNodeReward> rewards, int chooser)
    {
        pickedAnOption = true;
        listToHide.ForEach(each => each.SetActive(false));
        listToShow.ForEach(each => each.SetActive(true));
        spriteToChange.OrNull()?.Sprite = spriteOnOpen ?? mystery?.Picture;
        SoundManager.Play(chestOpenSound, AudioVolumes.ShopVolume);
        HelperExtras.Shake(1, 1, 0.2f);

        var loot = Require<InteractionLoot>();
        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial)
        {
            rewards.ForEach(reward => loot.Give(reward, chooser));
        }
        else if (performLoadExternalInfo)
        {
            loot.TutorialReward();
        }
        else
        {
            loot.TutorialChest();
        }

        MapProgress.Instance.CompleteNode();
        BrumelSaveManager.SaveIfPresent();
    }
}
