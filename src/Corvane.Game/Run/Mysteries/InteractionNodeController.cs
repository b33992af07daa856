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

    /// <summary>One for each place in the party: the king, then front, right, back and left, as they stand round him.</summary>
    [Authored] public List<InteractionHeroSelector> nodeOptionContainers = [];
    [Authored] public List<InteractionPartySlot> partyCharacterSlots = [];

    /// <summary>What the treasure holds.</summary>
    [Authored] public List<InteractionNodeReward> chestRewards = [];

    private InteractionNodeDataRework? mystery;

    /// <summary>The text of the story or of the outcome that is shown.</summary>
    private string? storyKey;
    private InteractionHeroSelector? selectedOption;
    private bool pickedAnOption;
    private Vector2 pointerAtStart;
    private bool hasPointerMoved;

    /// <summary>
    /// Whether the mouse has moved since the event was laid out. Options that slide in under a resting pointer do not
    /// take the highlight from the king's, which is the one a stray press should take.
    /// </summary>
    public bool HasPointerMoved => hasPointerMoved |= Devices.MousePosition != pointerAtStart;

    /// <summary>The party's place of an option, counted king first and then round him.</summary>
    public static int HeroListIndexToPartyDataIndex(int index) => index switch
    {
        0 => PartyData.KingSlot,
        1 => 0,
        2 => 3,
        3 => 2,
        4 => 1,
        _ => index,
    };

    /// <summary>The other way: which option belongs to a place in the party.</summary>
    public static int PartyDataIndexToHeroListIndex(int slot) => slot switch
    {
        PartyData.KingSlot => 0,
        0 => 1,
        1 => 4,
        2 => 3,
        3 => 2,
        _ => slot,
    };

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
            ShowStory(mystery!.ConsequenceKey(option));
            SetupLoot();
            partyCharacterSlots.ForEach(each => each.Refresh(isDimmed: each.slot != slot));
        }
    }

    public void OpenChest()
    {
        if (!pickedAnOption)
        {
            SetupLoot();
        }
    }

    /// <summary>A pad's Start opens the options over the screen, where the language may change.</summary>
    protected override void Enabled() => Texts.LanguageChanged += FollowLanguage;

    protected override void Disabled() => Texts.LanguageChanged -= FollowLanguage;

    protected override void Started()
    {
        for (var index = 0; index < nodeOptionContainers.Count; index++)
        {
            nodeOptionContainers[index].slot = HeroListIndexToPartyDataIndex(index);
        }

        if (performLoadExternalInfo)
        {
            OverrideNodeInfo();
        }
    }

    private void OverrideNodeInfo()
    {
        if (!LoadNodeData())
        {
            SetupLoot();
            return;
        }

        ShowHeroesThatHaveOptions();
        pointerAtStart = Devices.MousePosition;
        ChangeOption(nodeOptionContainers[0]);
    }

    /// <summary>Draws the event and lays out its title, story and an option for each member it speaks to; false when none is left to draw.</summary>
    private bool LoadNodeData()
    {
        mystery = InteractionNodeData.Instance.GetRandomNodeInteraction();
        if (mystery is null)
        {
            return false;
        }

        nodeNameContainer!.Key = mystery.TitleKey;
        nodeNameContainer.Colour = nodeSublineContainer!.Colour = mystery.NodeColor;
        spriteToChange.OrNull()?.Sprite = mystery.Picture;
        ShowStory(mystery.DescriptionKey);
        nodeOptionContainers.ForEach(option => option.Offer(mystery));
        return true;
    }

    private void ShowStory(string key)
    {
        storyKey = key;
        nodeDescriptionContainer!.ShowText(ColorManager.ReplaceColorTags(Texts.Get(key)));
    }

    private void FollowLanguage()
    {
        if (mystery is not null && storyKey is not null)
        {
            ShowStory(storyKey);
            nodeOptionContainers.ForEach(option => option.ShowOption(mystery));
        }
    }

    private void ShowHeroesThatHaveOptions() =>
        partyCharacterSlots.ForEach(each => each.Refresh(isDimmed: nodeOptionContainers.ElementAtOrDefault(PartyDataIndexToHeroListIndex(each.slot))?.Option is null));

    /// <summary>What the option taken holds, for whoever took it; a treasure is opened by the king.</summary>
    private void GiveLootFromSelected()
    {
        var (rewards, chooser) = selectedOption.OrNull() is { Option: { } option, slot: var slot } ? (option.Rewards, slot) : (chestRewards, PartyData.KingSlot);
        var loot = Require<InteractionLoot>();
        rewards.ForEach(reward => loot.Give(reward, chooser));
    }

    private void SetupLoot()
    {
        pickedAnOption = true;
        listToHide.ForEach(each => each.SetActive(false));
        listToShow.ForEach(each => each.SetActive(true));
        spriteToChange.OrNull()?.Sprite = spriteOnOpen ?? mystery?.Picture;
        SoundManager.Play(chestOpenSound, AudioVolumes.ShopVolume);
        HelperExtras.Shake(1, 1, 0.2f);

        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial)
        {
            GiveLootFromSelected();
        }
        else if (performLoadExternalInfo)
        {
            Require<InteractionLoot>().TutorialReward();
        }
        else
        {
            Require<InteractionLoot>().TutorialChest();
        }

        MapProgress.Instance.CompleteNode();
        BrumelSaveManager.SaveIfPresent();
    }
}
