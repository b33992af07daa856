namespace Corvane.Game.Screens;

/// <summary>Directs the scripted first run: it builds an overlay for each step, and leads from one step to the next.</summary>
public sealed partial class TutorialFlow : MonoSingleton<TutorialFlow>
{
    internal const float StartDelay = 0.01f;

    /// <summary>What each step's overlay is made from.</summary>
    [Authored] public TutorialManager overlayTemplate = null!;

    public enum TutorialType
    {
        FIRST_TUTORIAL,
        NONE,
        SHOP_BUTTON,
        BUY_HERO,
        START_BUTTON,
        SECOND_SHOP,
        SELECT_NODES,
        SELECT_NODES2,
        OPEN_TOOLTIP,
        OPEN_SYNERGY,
        BUY_ITEM,
        SELL,
        BATTLE,
        END_COMBAT,
        GET_TOKEN,
        USE_TOKEN,
        END_TUTORIAL,
        THIRD_SHOP,
        THIRD_SHOP_2,
        USE_AUTO_LEVEL,
        SELECT_NODES3,
        FOURTH_SHOP,
        FOURTH_SHOP_2,
    }

    public static bool IsTutorial => BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial;

    /// <summary>An overlay is up, so keys that would change the scripted offers must keep quiet.</summary>
    public static bool IsTalking => Instance.Exists() && Instance.ActiveInstance.Exists();

    /// <summary>The synergy step has pointed at its button in this run of the tutorial.</summary>
    public static bool SynergyFlag { get; private set; }

    /// <summary>The overlay of the step spawned last.</summary>
    public TutorialManager? ActiveInstance { get; private set; }

    /// <summary>The step spawned last.</summary>
    public TutorialType tutorialType { get; private set; } = TutorialType.NONE;

    /// <summary>This step's overlay is up.</summary>
    public static bool IsAsking(TutorialType step) => IsTalking && Instance.tutorialType == step;

    /// <summary>Ends the current step if it is this one.</summary>
    public static void EndTutorial(TutorialType target)
    {
        if (IsAsking(target))
        {
            Instance.ForceEnd();
        }
    }

    public static void ClearFlags() => SynergyFlag = false;

    public void SetTutorialType(TutorialType type) => tutorialType = type;

    public void ForceEnd() => ActiveInstance.OrNull()?.EndTutorial();

    /// <summary>Spawns a step and starts it.</summary>
    public void Play(TutorialType step)
    {
        SpawnTutorial(step);
        StartActiveTutorial();
    }

    public void SpawnTutorial(TutorialType step)
    {
        if (IsTutorial)
        {
            tutorialType = step;
            ActiveInstance = World.Spawn(overlayTemplate, TutorialPoint.Instance.OrNull()?.SceneObject);
            Script(step, ActiveInstance);

            // A step that opening a hero starts speaks under his tooltip, which must step off the words.
            if (TooltipManager.TooltipActive)
            {
                TooltipManager.Instance.KeepClearOf(ActiveInstance.textBG.Rect);
            }
        }
    }

    public void StartActiveTutorial()
    {
        if (IsTutorial && ActiveInstance.OrNull() is { } overlay)
        {
            overlay.StartRoutine(BrumelExtensions.WaitXSeconds(overlay.StartTutorial, StartDelay));
        }
    }

    protected override void Registered() => Scenes.Changed += SceneChanged;

    protected override void Destroyed()
    {
        base.Destroyed();
        Scenes.Changed -= SceneChanged;
        LetGo();
    }

    /// <summary>The mode stays the tutorial's in the menu, where a lock left on would keep Escape from closing anything.</summary>
    private void SceneChanged(string previous, string next)
    {
        if (next == SceneNames.Menu)
        {
            LetGo();
        }
    }

    /// <summary>Drops whatever a tutorial that was left half-way still holds.</summary>
    private void LetGo()
    {
        BackButtonManager.Locked = false;
        MapNode.TutorialLocked = false;
        SynergyManager.OnSynergyChanged -= OnSynergyChanged;
    }

    private void OnSynergyChanged(SynergyData? synergy, int count)
    {
        if (count == 2)
        {
            Play(TutorialType.OPEN_SYNERGY);
        }
    }
}
