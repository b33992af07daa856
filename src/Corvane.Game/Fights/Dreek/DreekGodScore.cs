/*
 * Keeps two clamped scores for a fight and passes their difference on. Begin zeroes the board,
 * ties ScorePoint to the end of combat and, two frames later, EntityDeath to deaths. A counted
 * death changes the scores through RedScore and BlueScore, then the signed difference, red minus
 * blue, goes to the king's aura and the floor. The speech methods touch only the balloons, never
 * the scores.
 */
namespace Corvane.Game.Fights;

/// <summary>
/// The board over a Dreek fight: each god's points, and balloons with what each god's aura gives. Every death counts
/// for the god on whose half the king stands, and against both while he stands in the middle.
/// </summary>
public sealed class DreekGodScore : Component
{
    private const int MostPoints = 99;
    private const int TierReach = 10;

    [Authored] public Label redScoreText = null!;
    [Authored] public Label blueScoreText = null!;
    [Authored] public Image redBallonImage = null!;
    [Authored] public Image blueBallonImage = null!;

    private Label? redBallonText;
    private Label? blueBallonText;
    private CombatSpawner? spawner;
    private DeathTriggerManager? deaths;

    public static DreekGodScore? Instance { get; private set; }

    /// <summary>
    /// -1 means no value has been shown yet; Speak checks for it so that the first value does not
    /// shake the balloon.
    /// </summary>
    public int currentRedStat { get; private set; } = -1;
    public int currentBlueStat { get; private set; } = -1;
    public int redScore { get; private set; }
    public int blueScore { get; private set; }

    public static void SelfDestroy() => Instance.OrNull()?.SceneObject.Destroy();

    public void EntityDeath(EntityController unit)
    {
        // A pet's death is skipped, and without the king's aura there is no ground to judge by. A
        // unit that no longer exists skips the tag check and still counts.
        if ((unit.Exists() && unit.IsOfTag(UnitTags.Pet)) || DreekArenaBuffKingAux.Instance is not { } aura)
        {
            return;
        }

        switch (aura.CurrentDeity)
        {
            case DreekProgressController.Blue:
                BlueScore(1);
                break;
            case DreekProgressController.Red:
                RedScore(1);
                break;
            default:
                // Scores stop at 0, so the lead can change here: red 3 and blue 0 become 2 and 0,
                // while 5 and 4 become 4 and 3.
                RedScore(-1);
                BlueScore(-1);
                break;
        }

        int difference = redScore - blueScore;
        // The aura gets the full difference but the floor at most 10 either way: 15 against 2
        // sends 13 to the aura and 10 to the floor.
        aura.UpdateScore(difference);
        DreekDevotionFloor.Instance.OrNull()?.SwitchColor(Math.Clamp(difference, -TierReach, TierReach));
    }

    /// <summary>The fight is won: it goes to the god with more points, and the end screen shows that god's trophy.</summary>
    public void ScorePoint()
    {
        DreekProgressController.ScorePoint(redScore - blueScore);
        // 0 is red, 2 a tie and 1 blue.
        ProgressManager.Instance.lastTrophyTo = redScore > blueScore ? 0 : redScore == blueScore ? 2 : 1;
    }

    public void RedScore(int amount)
    {
        // The amount may be negative; the clamp to 0 through 99 keeps the text at two digits, so 7
        // shows as "07".
        redScore = Math.Clamp(redScore + amount, 0, MostPoints);
        redScoreText.Text = redScore.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void BlueScore(int amount)
    {
        blueScore = Math.Clamp(blueScore + amount, 0, MostPoints);
        blueScoreText.Text = blueScore.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void RedSpeechStats(int value) => currentRedStat = Speak(redBallonImage, redBallonText, value, AttributeConstants.AttackDamage, "<sprite=0>", currentRedStat);

    public void BlueSpeechStats(int value) => currentBlueStat = Speak(blueBallonImage, blueBallonText, value, AttributeConstants.MagicDamage, "<sprite=25>", currentBlueStat);

    protected override void Created()
    {
        Instance = this;
        redBallonText = redBallonImage.GetInChildren<Label>();
        blueBallonText = blueBallonImage.GetInChildren<Label>();
    }

    protected override void Started() => StartRoutine(Begin());

    protected override void Disabled()
    {
        if (spawner.Exists())
        {
            spawner.OnCombatEnd -= ScorePoint;
        }

        if (deaths.Exists())
        {
            deaths.OnEntityDie -= EntityDeath;
        }
    }

    protected override void Destroyed()
    {
        // Cleared only while it still points here, so that a board created later keeps its place.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static int Speak(Image balloon, Label? text, int value, string key, string icon, int shown)
    {
        text.OrNull()?.Text = ColorManager.Paint(value.ToString(System.Globalization.CultureInfo.InvariantCulture), ColorManager.GetKeyColor(key)) + icon;
        // The text is always rewritten, but the balloon shakes only when a value already shown
        // changes. The caller stores the returned value for the next comparison.
        if (shown != -1 && shown != value)
        {
            balloon.Get<QuiverObjectEffect>()?.QuiverAnimation();
        }

        return value;
    }

    private IEnumerator<Wait> Begin()
    {
        RedScore(0);
        BlueScore(0);
        spawner = CombatSpawner.Instance;
        spawner.OrNull()?.OnCombatEnd += ScorePoint;
        yield return Wait.Frame;
        yield return Wait.Frame;
        deaths = DeathTriggerManager.Instance;
        deaths.OrNull()?.OnEntityDie += EntityDeath;
    }
}
