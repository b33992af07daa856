namespace Corvane.Game.Progression;

/// <summary>The panel that slides in from the side when a quest is done, for three seconds or until tapped.</summary>
public sealed class QuestPopUp : Component, IPointerClick
{
    private const float SlideSeconds = 0.5f;
    private const float ShowSeconds = 2;

    [Authored] public Label questText = null!;

    public bool endRun { get; private set; }

    /// <summary>Whether the last showing was cut short by a screen that has no room for it, and is to come again.</summary>
    public bool WasPutAway { get; private set; }

    private UiRect rectTransform = null!;
    private TweenHandle sequence;

    public IEnumerator<Wait> RunPopUp(QuestData quest)
    {
        endRun = true;
        questText.Text = quest.ToString();
        rectTransform.Pivot = new Vector2(0, 0.5f);
        SceneObject.SetActive(true);
        sequence = Sequence.Create(this)
            .Append(Slide(1))
            .AppendInterval(ShowSeconds)
            .Append(Slide(0))
            .AppendCallback(() => endRun = false);
        WasPutAway = false;
        while (endRun && !WasPutAway)
        {
            yield return Wait.Frame;
            WasPutAway = endRun && ToastPlace.HoldsNotices;
        }

        sequence.Kill();
        SceneObject.SetActive(false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        endRun = false;
        sequence.Kill();
    }

    protected override void Created()
    {
        rectTransform = Rect;
        SceneObject.SetActive(false);
    }

    private Tween Slide(float pivotX) => Tween.Float(
        this,
        () => rectTransform.Pivot.X,
        x => rectTransform.Pivot = new Vector2(x, rectTransform.Pivot.Y),
        pivotX,
        SlideSeconds).InRealTime();
}

/// <summary>Shows a pop-up for every quest done, one after the other in the order they were done.</summary>
public sealed class QuestPopUpManager : Component
{
    [Authored] public QuestPopUp questPopUpRef = null!;

    public QuestPopUp questPopUp { get; private set; } = null!;

    public List<QuestData> popUpsToShow { get; } = [];

    private Routine? popUpRoutine;

    public void OnQuestComplete(QuestData quest)
    {
        popUpsToShow.Add(quest);
        popUpRoutine ??= StartRoutine(ShowQuests());
    }

    /// <summary>Queues a sample event quest, listening to nothing, to see the pop-up.</summary>
    public void Test() => OnQuestComplete(new QuestDataGeneric(new QuestSave
    {
        ID = "valentines1",
        QuestType = QuestType.Generic,
        Reward = 1000,
        TotalProgress = 300,
        EventType = QuestEventType.Event,
        ValidatorData = [new QuestValidatorSave(0, ["cupidValentine"])],
    }).Unsubscribed());

    protected override void Enabled() => QuestManager.OnQuestComplete += OnQuestComplete;

    protected override void Disabled() => QuestManager.OnQuestComplete -= OnQuestComplete;

    protected override void Started() => questPopUp = World.Spawn(questPopUpRef, SceneObject);

    private IEnumerator<Wait> ShowQuests()
    {
        yield return Wait.Frame;
        while (popUpsToShow.Count > 0)
        {
            while (ToastPlace.HoldsNotices)
            {
                yield return Wait.Frame;
            }

            yield return Wait.For(questPopUp.RunPopUp(popUpsToShow[0]));
            if (!questPopUp.WasPutAway)
            {
                popUpsToShow.RemoveAt(0);
            }
        }

        popUpRoutine = null;
    }
}
