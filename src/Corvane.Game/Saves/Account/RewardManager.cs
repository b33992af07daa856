namespace Corvane.Game.Saves;

/// <summary>Queues unlock pop-ups and shows them one per click, on screens that have a <see cref="RewardContextTrigger"/>.</summary>
public sealed class RewardManager : MonoSingleton<RewardManager>
{
    /// <summary>The pop-up. Bind its click to <see cref="SetReward"/>.</summary>
    [Authored] public SceneObject panel = null!;

    [Authored] public Image displayIcon = null!;
    [Authored] public Label displayName = null!;
    [Authored] public Label displayDesc = null!;
    [Authored] public BounceOnTrigger? bounceTrigger;

    /// <summary>Game seconds before the pop-up takes the next click.</summary>
    [Authored] public float cooldownToSkip = 1;

    /// <summary>One banner for each step of the duel ladder, from the lowest.</summary>
    [Authored] public List<Sprite> rankBannersRef = [];

    [Authored] public SoundClip? rewardSfx;

    /// <summary>One trophy for each duel rank, from the lowest.</summary>
    [Authored] public List<Sprite> trophies = [];

    private readonly Queue<RewardData> rewards = new();

    /// <summary>The reward on show, written again at a change of language.</summary>
    private RewardData? shown;
    private Routine? cooldown;
    private bool canSkipCoroutine = true;

    public bool CanTriggerRewardHere { get; set; }

    /// <summary>The rewards not shown yet, the next one first.</summary>
    public IReadOnlyCollection<RewardData> Waiting => rewards;

    public static string ToRomanNumber(int rank) => rank switch
    {
        2 => "II",
        3 => "III",
        4 => "IV",
        5 => "V",
        _ => "I",
    };

    public void AddRewardAchievement(AchievementData achievement)
    {
        if (achievement.ItemUnlock.Count > 0)
        {
            Add(achievement.Icon, achievement.TitleKey, achievement.UnlockKey);
        }
    }

    public void AddRewardSkin(SkinData skin) => Add(skin.GetHeroSkin(false), $"skinName_{skin.HeroID}{skin.Index}", "skin_unlocked_text");

    public void AddRewardRank()
    {
        // The rank's name is a key of its own, and the step's numeral the same in every language.
        Sprite banner = rankBannersRef.SafeIndex(DuelRankManager.GetRankBracketNumber());
        Add(banner, $"rankName_{DuelRankManager.CurrentRank}", "duel_rank_progress", $" {ToRomanNumber(DuelRankManager.CurrentBracket)}");
    }

    public void AddRewardIcon(int index) => Add(SkinManager.GetIcon(index).Image, "profile_icon_unlocked_title", "profile_icon_unlocked");

    public void AddRewardBorder(int index) => Add(SkinManager.GetBorder(index).Image, "profile_border_unlocked_title", "profile_border_unlocked");

    public void AddRewardZone(ZoneData zone) => Add(zone.Banner, zone.Name.Replace(" ", "").ToLowerInvariant(), "New Zone Unlocked!");

    public void AddRewardTrophy(int rank) => Add(trophies[rank], "reward_trophy_title", "reward_trophy_description");

    public void OpenRewardOverlay()
    {
        if (rewards.Count > 0)
        {
            panel.SetActive(true);
            SetReward();
            RestartCooldown();
        }
    }

    /// <summary>Shows the next reward, or closes the pop-up after the last.</summary>
    public void SetReward()
    {
        if (!canSkipCoroutine)
        {
            return;
        }

        if (!rewards.TryDequeue(out RewardData? reward))
        {
            panel.SetActive(false);
            return;
        }

        canSkipCoroutine = false;
        if (rewardSfx is not null)
        {
            SoundManager.Play(rewardSfx, AudioVolumes.ShopVolume, false);
        }

        displayIcon.Sprite = reward.Sprite;
        shown = reward;
        ShowTexts();
        if (bounceTrigger.Exists())
        {
            bounceTrigger.AnimateBounce(force: true);
        }

        RestartCooldown();
    }

    protected override void Enabled() => Texts.LanguageChanged += ShowTexts;

    protected override void Disabled() => Texts.LanguageChanged -= ShowTexts;

    private void ShowTexts()
    {
        if (shown is not null)
        {
            displayName.Text = ColorManager.ReplaceColorTags(Texts.Get(shown.Name) + shown.AfterName);
            displayDesc.Text = ColorManager.ReplaceColorTags(Texts.Get(shown.Description));
        }
    }

    private void Add(Sprite? sprite, string name, string description, string afterName = "")
    {
        rewards.Enqueue(new RewardData(sprite, name, description, afterName));
        if (CanTriggerRewardHere)
        {
            OpenRewardOverlay();
        }
    }

    private void RestartCooldown()
    {
        StopRoutine(cooldown);
        cooldown = StartRoutine(Cooldown());
    }

    private IEnumerator<Wait> Cooldown()
    {
        yield return Wait.Seconds(cooldownToSkip);
        canSkipCoroutine = true;
    }
}
