using static Corvane.Game.Screens.TutorialFlow;

namespace Corvane.Game.Screens;

/// <summary>A place in a scene where the tutorial has something to say, depending on how far the run has come.</summary>
public sealed class TutorialPoint : Component
{
    private static readonly List<TutorialPoint> Showing = [];

    /// <summary>The family of steps that it starts.</summary>
    [Authored] public TutorialType MyType;

    /// <summary>Starts its step by itself, just after its first frame.</summary>
    [Authored] public bool CallAtStart;

    /// <summary>Overlays are placed under it: the newest point that is on show, so never that of a map that was closed again.</summary>
    public static TutorialPoint? Instance => Showing.LastOrDefault();

    public void CallTutorial()
    {
        if (IsTutorial && StepAt(MapGlobalInfo.actualLayer) is { } step)
        {
            TutorialFlow.Instance.Play(step);
        }
    }

    protected override void Enabled() => Showing.Add(this);

    protected override void Started()
    {
        if (CallAtStart && IsTutorial)
        {
            StartRoutine(BrumelExtensions.WaitXSeconds(CallTutorial, StartDelay));
        }
    }

    protected override void Disabled() => Showing.Remove(this);

    private TutorialType? StepAt(int layer) => (MyType, layer) switch
    {
        (TutorialType.FIRST_TUTORIAL, _) => MyType,
        (TutorialType.SECOND_SHOP, 1) => MyType,
        (TutorialType.SECOND_SHOP, 2) => TutorialType.THIRD_SHOP,
        (TutorialType.SECOND_SHOP, 3) => TutorialType.FOURTH_SHOP,
        (TutorialType.SELECT_NODES, 0) => MyType,
        (TutorialType.SELECT_NODES, 1) => TutorialType.SELECT_NODES2,
        (TutorialType.SELECT_NODES, 2) => TutorialType.SELECT_NODES3,
        (TutorialType.BATTLE, 0) or (TutorialType.END_COMBAT, 1) => MyType,
        (TutorialType.END_TUTORIAL, _) when InteractionManager.currentInteraction == Interaction.Treasure => MyType,
        _ => null,
    };
}
