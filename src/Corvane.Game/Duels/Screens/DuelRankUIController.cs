namespace Corvane.Game.Duels;

/// <summary>
/// The player's place on the duel ladder: his name and picture, the rank and bracket, the points toward the next
/// bracket (filling from their value before the last run on the end screen), the banners of the ladder and trophies.
/// </summary>
public sealed class DuelRankUIController : Component, IChecked
{
    private const string PointsKey = "rankScreenPoints";
    private const float AnimationDelay = 1;
    private const float Closeness = 0.1f;
    private const float StepShare = 0.1f;

    [Authored] public Label? playerName;
    [Authored] public Image? playerIcon;
    [Authored] public Image? playerBorder;
    [Authored] public Label? rankName;
    [Authored] public Label? pointsExplained;
    [Authored] public Image? expBarImage;
    [Authored] public Label? expNumber;
    [Authored] public Label? bronzeTrophy;
    [Authored] public Label? silverTrophy;
    [Authored] public Label? goldTrophy;

    /// <summary>The banners shown, in screen order: the step below, the current one, and the step above.</summary>
    [Authored] public List<Image> rankBanners = [];

    /// <summary>One banner for each step of the ladder, from Bronze V.</summary>
    [Authored] public List<Sprite> rankBannersRef = [];

    /// <summary>On the end screen: the points fill from where they stood before the run.</summary>
    [Authored] public bool endScreenAnimation;

    private float prevPoints;
    private float targetPoints;
    private bool animateRank;
    private (DuelRanks Rank, int Bracket) shownRank;

    public static string ToRomanNumber(int bracket) => RewardManager.ToRomanNumber(bracket);

    /// <summary>The rank's name and bracket, such as "Silver IV".</summary>
    public static string RankLine(DuelRanks rank, int bracket) => $"{Texts.Get($"rankName_{rank}")} {ToRomanNumber(bracket)}";

    public void Check(ContentCheck check)
    {
        check.NeedsText(PointsKey);
        foreach (DuelRanks rank in DuelRankManager.rankOrder)
        {
            check.NeedsText($"rankName_{rank}");
        }
    }

    public void UpdateUI()
    {
        playerName.OrNull()?.Text = RichText.Escape(AccountManager.PlayerName);
        if (SkinManager.Instance.Exists())
        {
            playerIcon.OrNull()?.Sprite = SkinManager.GetEquippedIcon().Image;
            playerBorder.OrNull()?.Sprite = SkinManager.GetEquippedBorder().Image;
        }

        ShowPoints(DuelRankManager.CurrentPoints);
        ShowRank(DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket);
        pointsExplained.OrNull()?.Text = Texts.Get(PointsKey);
        if (endScreenAnimation && DuelRankManager.PreviousPoints != DuelRankManager.CurrentPoints)
        {
            bool hasEarlier = DuelRankManager.PreviousPoints != -1;
            prevPoints = hasEarlier ? DuelRankManager.PreviousPoints : DuelRankManager.CurrentPoints;
            targetPoints = DuelRankManager.CurrentPoints;
            if (hasEarlier)
            {
                ShowRank(DuelRankManager.PreviousRank, DuelRankManager.PreviousBracket);

                // A promotion leaves the points at 0: the bar fills up rather than emptying. After a lost run there is no
                // promotion to show, however few the points.
                if (DuelRankManager.CurrentPoints == 0)
                {
                    targetPoints = DuelRankManager.PromotionPoints;
                }
            }

            ShowPoints(prevPoints);
            StartRoutine(AnimateLater());
        }

        ShowBanners();
        ShowTrophies();
    }

    public float ShownPoints => expBarImage.Exists() ? expBarImage.FillAmount * DuelRankManager.PromotionPoints : prevPoints;

    protected override void Enabled()
    {
        UpdateUI();
        Texts.LanguageChanged += FollowLanguage;
    }

    protected override void Disabled() => Texts.LanguageChanged -= FollowLanguage;

    protected override void FrameStep()
    {
        if (!animateRank)
        {
            return;
        }

        prevPoints += (targetPoints - prevPoints) * StepShare;
        if (MathF.Abs(targetPoints - prevPoints) > Closeness)
        {
            ShowPoints(prevPoints);
            return;
        }

        animateRank = false;
        ShowPoints(DuelRankManager.CurrentPoints);
        ShowRank(DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket);
        ShowBanners();
    }

    /// <summary>
    /// The rank shown in the new language: on the end screen, where a pad's Start opens the options too, the one that
    /// the filling points have reached.
    /// </summary>
    private void FollowLanguage()
    {
        playerName.OrNull()?.Text = RichText.Escape(AccountManager.PlayerName);
        ShowRank(shownRank.Rank, shownRank.Bracket);
        pointsExplained.OrNull()?.Text = Texts.Get(PointsKey);
    }

    private void ShowRank(DuelRanks rank, int bracket)
    {
        shownRank = (rank, bracket);
        rankName.OrNull()?.Text = RankLine(rank, bracket);
    }

    /// <summary>A pop-up of what the run earned, such as a new bracket or an icon of the account's level, lies over the ladder.</summary>
    private static bool RewardShows => RewardManager.Instance.OrNull()?.panel.IsActive == true;

    private IEnumerator<Wait> AnimateLater()
    {
        yield return Wait.Seconds(AnimationDelay);

        // The points fill once the pop-ups are closed, where the player sees them; under them the whole filling was missed.
        if (RewardShows)
        {
            yield return Wait.Until(() => !RewardShows);
            yield return Wait.Seconds(AnimationDelay);
        }

        animateRank = true;
    }

    private void ShowPoints(float points)
    {
        expBarImage.OrNull()?.FillAmount = points / DuelRankManager.PromotionPoints;
        expNumber.OrNull()?.Text = $"{(int)points}";
    }

    /// <summary>The banners around the current step; one that would fall off the ladder is hidden.</summary>
    private void ShowBanners()
    {
        int current = DuelRankManager.GetRankBracketNumber();
        int middle = rankBanners.Count / 2;
        for (int i = 0; i < rankBanners.Count; i++)
        {
            int step = current + i - middle;
            bool isOnLadder = step >= 0 && step < rankBannersRef.Count;
            rankBanners[i].IsSwitchedOn = isOnLadder;
            if (isOnLadder)
            {
                rankBanners[i].Sprite = rankBannersRef[step];
            }
        }
    }

    private void ShowTrophies()
    {
        bronzeTrophy.OrNull()?.Text = $"{DuelRankManager.Trophies.GetValueOrDefault(DuelRanks.Bronze)}";
        silverTrophy.OrNull()?.Text = $"{DuelRankManager.Trophies.GetValueOrDefault(DuelRanks.Silver)}";
        goldTrophy.OrNull()?.Text = $"{DuelRankManager.Trophies.GetValueOrDefault(DuelRanks.Gold)}";
    }
}
