/*
 * Outside boss fights, DreekArenaBuffKing hands its target a DreekArenaBuffKingAux, which does the
 * rest. A watcher routine reads the king's ground each frame and passes it to ChangeDeity, while
 * UpdateScore works out the red and blue values from the score. Both paths end in UpdateAura,
 * which strips both buffs from the party nearby and starts one repeating Aura routine for the
 * current half, or none on neutral ground.
 */
namespace Corvane.Game.Fights;

/// <summary>Gives the king the aura of whichever god's half he stands on. Boss fights have no contest, and so no aura.</summary>
public sealed class DreekArenaBuffKing : BuffEffect
{
    [Authored] public Sprite? blankSprite;
    [Authored] public Sprite? redSprite;
    [Authored] public Sprite? blueSprite;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        if (CombatManager.Instance.OrNull()?.BossFight != true)
        {
            buffs.ReceiveBuff(new DreekArenaBuffKingAux { BlankSprite = blankSprite, RedSprite = redSprite, BlueSprite = blueSprite }, owner);
        }
    }
}

/// <summary>
/// The king's aura in a Dreek fight. While he is on the red half the party near him hits harder, on the blue half its
/// magic grows; the god ahead in the fight's score gives less and the one behind gives more.
/// </summary>
public sealed class DreekArenaBuffKingAux : BuffBase
{
    public const string RedBuffId = "DreekStr";
    public const string BlueBuffId = "DreekInt";
    private const float AuraRadius = 30f;
    private const float AuraTickSeconds = 0.25f;
    private const int BaseAura = 3;

    private BuffController controller = null!;
    private Transform? entityTransform;
    private BuffIcon? icon;
    private Routine? watcher;
    private Routine? aura;
    /// <summary>
    /// Starts at a value no aura can have, so the first UpdateScore always announces the stats.
    /// </summary>
    private int lastRedFlat = int.MinValue;

    public DreekArenaBuffKingAux() => Id = "DreekBuffKing";

    /// <summary>The king's aura of the current fight, or of the last one.</summary>
    public static DreekArenaBuffKingAux? Instance { get; private set; }

    /// <summary>
    /// Raised when the king's ground changes, with CurrentDeity already new but the party's buffs
    /// not yet swapped.
    /// </summary>
    public event Action<int>? OnChangeDeity;

    /// <summary>The king's ground.</summary>
    public int CurrentDeity { get; private set; }

    public Sprite? BlankSprite { get; set; }
    public Sprite? RedSprite { get; set; }
    public Sprite? BlueSprite { get; set; }

    public AttributeValue redAttValue { get; private set; }
    public AttributeValue blueAttValue { get; private set; }

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        entityTransform = buffController.Transform;
        Instance = this;
        icon = controller.RequestBuffIcon(Id);
        icon.OrNull()?.SetUp(BlankSprite, jiggleworthy: false);
        watcher = controller.StartRoutine(WatchGround());
        UpdateScore(0f);
        return true;
    }

    public override void Stack(BuffBase newInstance)
    {
    }

    public override void Deactivate()
    {
        // The watcher stops first, so it cannot start a new aura through ChangeDeity after the
        // buffs are cleared.
        controller.StopRoutine(watcher);
        ClearBuffs();
        controller.StopRoutine(aura);
        aura = null;
    }

    /// <summary>Weighs the aura by the fight's score, red's points less blue's.</summary>
    public void UpdateScore(float scoreDiff)
    {
        // A lead of up to 2 shifts nothing, up to 4 shifts 1, and anything larger shifts 2. With a
        // score of 5 on currentLoop 1, red gets (3 - 2) * 2 = 2 and blue (3 + 2) * 2 = 10.
        int shift = Math.Clamp((int)MathF.Ceiling((MathF.Abs(scoreDiff) / 2f) - 1f), 0, 2);
        int loops = MapGlobalInfo.currentLoop + 1;
        int redFlat = (BaseAura + (scoreDiff > 0f ? -shift : shift)) * loops;
        int blueFlat = (BaseAura + (scoreDiff < 0f ? -shift : shift)) * loops;
        redAttValue = new AttributeValue(redFlat, 0f);
        blueAttValue = new AttributeValue(blueFlat, 0f);
        // Checking red alone covers blue too: within a loop the two always add up to 6 * loops, so
        // one cannot change without the other.
        if (redFlat != lastRedFlat)
        {
            lastRedFlat = redFlat;
            DreekGodScore.Instance.OrNull()?.RedSpeechStats(redFlat);
            DreekGodScore.Instance.OrNull()?.BlueSpeechStats(blueFlat);
        }

        UpdateAura();
    }

    public void ChangeDeity(int area)
    {
        // The watcher calls this every frame; without the early return the aura would restart each
        // time and never live through its first wait.
        if (area == CurrentDeity)
        {
            return;
        }

        CurrentDeity = area;
        OnChangeDeity?.Invoke(area);
        controller.StopRoutine(aura);
        UpdateAura();
    }

    public void UpdateAura()
    {
        // The two halves use different buff ids, so the old one has to be removed here or a unit
        // could hold both after the king crosses over.
        ClearBuffs();
        controller.StopRoutine(aura);
        aura = null;
        switch (CurrentDeity)
        {
            case DreekProgressController.Blue:
                icon.OrNull()?.SetUp(BlueSprite, jiggleworthy: true);
                aura = controller.StartRoutine(Aura(BlueBuffId, AttributeConstants.MagicDamage, blueAttValue));
                break;
            case DreekProgressController.Red:
                icon.OrNull()?.SetUp(RedSprite, jiggleworthy: true);
                aura = controller.StartRoutine(Aura(RedBuffId, AttributeConstants.AttackDamage, redAttValue));
                break;
            default:
                icon.OrNull()?.SetUp(BlankSprite, jiggleworthy: true);
                break;
        }
    }

    /// <summary>Takes both auras off the party around the king.</summary>
    public void ClearBuffs()
    {
        if (!entityTransform.Exists())
        {
            return;
        }

        using var party = TargetSearch.Units(entityTransform.Position, AuraRadius, new TeamFilter(Teams.Player, true), isGlobal: true);
        foreach (var unit in party.Items)
        {
            var buffs = unit.Get<BuffController>();
            buffs.OrNull()?.RemoveBuff(RedBuffId);
            buffs.OrNull()?.RemoveBuff(BlueBuffId);
        }
    }

    private IEnumerator<Wait> WatchGround()
    {
        // Lets Activate finish first, so UpdateScore has set both values before the first ground
        // check can start an aura.
        yield return Wait.Frame;
        while (entityTransform.Exists())
        {
            ChangeDeity(DreekFloor.AreaOf(entityTransform.Position));
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The value is fixed when the routine starts, which is why a new score has to go through
    /// UpdateAura and restart it.
    /// </summary>
    private IEnumerator<Wait> Aura(string buffId, string key, AttributeValue value)
    {
        while (true)
        {
            // Waiting at the top means the buff lands a quarter of a second after a switch, and
            // that the continue below still yields on each pass instead of spinning.
            yield return Wait.Seconds(AuraTickSeconds);
            if (!entityTransform.Exists())
            {
                continue;
            }

            using var party = TargetSearch.Units(entityTransform.Position, AuraRadius, new TeamFilter(Teams.Player, true), isGlobal: true);
            foreach (var unit in party.Items)
            {
                unit.Get<BuffController>()?.ReceiveBuff(new GenericAttributeBuff { Id = buffId, AttributeKey = key, AttributeValue = value });
            }
        }
    }
}
