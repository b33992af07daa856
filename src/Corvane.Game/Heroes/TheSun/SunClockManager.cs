/*
 * Runs a repeating cycle of four times and tells listeners of each change through OnSunTimeChange.
 * The first instance created becomes Instance; a later one hands over its skin controller and
 * destroys itself. Started shows the clock, announces the skin and starts Cycle, which alone moves
 * currentSunTime. A clock that does not belong to the player's team also ends with the wave,
 * unless the fight is an elite's.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// The fight's one clock of day and night: dawn, a grey spell, night, another grey spell. Every Sun in the fight follows
/// the first one's clock; an enemy Sun's clock goes with its wave unless the fight is an elite's.
/// </summary>
public sealed class SunClockManager : Component
{
    public const int Dawn = 0;
    public const int NeutralDawn = 1;
    public const int Night = 2;
    public const int NeutralNight = 3;

    /// <summary>A player's Sun lets the fight begin before the sun moves.</summary>
    private const float PlayerStartDelay = 4f;

    [Authored] public SceneObject? visualClockPrefab;
    [Authored] public SunClockTips? sunClockTips;
    [Authored] public SkinController? heroSkinController;
    [Authored] public float cycleTime = 12f;

    private readonly List<SunClockLevel3Register> registers = [];
    private readonly List<SkinController> skinControllers = [];
    private SceneObject? tipsObj;
    private SceneObject? clockRef;
    private float timeStartCycle;
    private bool ready;
    private int originalTeam = -1;
    private bool leavesWithTheWave;

    public static SunClockManager? Instance { get; private set; }

    public event Action<int>? OnSunTimeChange;

    public event Action<SkinData>? OnSkinChange;

    public int currentSunTime { get; private set; }

    /// <summary>
    /// Only adds to the list; OnSkinChange is raised when SkinUpdate next runs. Without a clock the
    /// call does nothing.
    /// </summary>
    public static void RegisterSkinController(SkinController skin) => Instance.OrNull()?.skinControllers.Add(skin);

    public int GetSunTime() => currentSunTime;

    /// <summary>From 0 to 1 between two middles of dawn; 0 until the clock has started.</summary>
    public float GetCycleProgress() => ready ? (Time.Now - timeStartCycle) / cycleTime : 0f;

    public void RegisterLevel3(SunClockLevel3Register register, bool add)
    {
        if (add)
        {
            registers.Add(register);
        }
        else
        {
            registers.Remove(register);
        }

        // Counted after the change above: the banner goes with the last register, and a further
        // one does not spawn a second.
        if (registers.Count == 0)
        {
            tipsObj.OrNull()?.Destroy();
            tipsObj = null;
        }
        else if (add && !tipsObj.Exists() && sunClockTips.Exists() && CombatCanvas.Pivot.OrNull() is { } pivot)
        {
            tipsObj = World.Spawn(sunClockTips.SceneObject, pivot);
            tipsObj.SetActive(true);
        }
    }

    /// <summary>Dresses the clock in the first Sun's skin that is not the free one.</summary>
    public void SkinUpdate()
    {
        foreach (var skin in skinControllers)
        {
            if (skin.Exists() && SkinManager.GetHeroEquippedSkinIndex(skin.HeroSkinID) is not 0 && skin.GetSkinData() is { } data)
            {
                OnSkinChange?.Invoke(data);
                return;
            }
        }
    }

    public void DestroyOnWaveEnd()
    {
        // Cleared at once, without waiting for Destroyed, so that a clock created from here on can
        // take the place.
        Instance = null;
        clockRef.OrNull()?.Destroy();
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        if (Instance.Exists())
        {
            if (heroSkinController.Exists())
            {
                Instance.skinControllers.Add(heroSkinController);
            }

            SceneObject.Destroy();
            return;
        }

        originalTeam = this.GetComponentPlugged<EntityController>()?.OriginalTeam ?? originalTeam;
        Instance = this;
        // Out from under its parent, the clock does not go when that parent is destroyed.
        SceneObject.SetParent(null);
        if (heroSkinController.Exists())
        {
            skinControllers.Add(heroSkinController);
        }
    }

    protected override void Started()
    {
        if (visualClockPrefab.Exists() && EndGameDisplay.Instance.OrNull() is { } display)
        {
            clockRef = World.Spawn(visualClockPrefab, display.SceneObject);
            clockRef.SetActive(true);
            clockRef.SiblingIndex = 0;
        }

        SkinUpdate();
        StartRoutine(Cycle());
        // Without a spawner the comparison is null == false, which is false, so the spawner is
        // known to exist where it is subscribed to below.
        leavesWithTheWave = originalTeam != Teams.Player && CombatSpawner.Instance.OrNull()?.IsElite() == false;
        if (leavesWithTheWave)
        {
            CombatSpawner.Instance.OnEndWave += DestroyOnWaveEnd;
        }
    }

    protected override void Disabled()
    {
        if (leavesWithTheWave)
        {
            CombatSpawner.Instance.OrNull()?.OnEndWave -= DestroyOnWaveEnd;
        }
    }

    protected override void Destroyed()
    {
        // A surplus clock, or one already replaced, must not clear the Instance of another.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// With cycleTime 12, solstice is 4 and neutral 2. Counted from the middle of dawn, the changes
    /// come at 2, 4, 8 and 10 seconds, and the cycle closes at 12. A player's clock first waits 2 +
    /// 4 = 6 seconds in dawn, with progress held at 0.
    /// </summary>
    private IEnumerator<Wait> Cycle()
    {
        float solstice = cycleTime / 3f;
        float neutral = cycleTime / 6f;
        currentSunTime = Dawn;
        if (originalTeam == Teams.Player)
        {
            yield return Wait.Seconds((solstice * 0.5f) + PlayerStartDelay);
        }

        ready = true;
        timeStartCycle = Time.Now;
        while (true)
        {
            yield return Wait.Seconds(solstice * 0.5f);
            Change(NeutralDawn);
            yield return Wait.Seconds(neutral);
            Change(Night);
            yield return Wait.Seconds(solstice);
            Change(NeutralNight);
            yield return Wait.Seconds(neutral);
            Change(Dawn);
            yield return Wait.Seconds(solstice * 0.5f);
            // Dawn is split around this point, so progress restarts in its middle and not at a
            // change of time.
            timeStartCycle = Time.Now;
        }
    }

    private void Change(int sunTime)
    {
        // Stored before the event, so a listener that reads currentSunTime sees the new time.
        currentSunTime = sunTime;
        OnSunTimeChange?.Invoke(sunTime);
    }
}
