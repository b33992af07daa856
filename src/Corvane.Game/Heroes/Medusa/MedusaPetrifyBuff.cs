namespace Corvane.Game.Heroes;

/// <summary>
/// Turning to stone. A meter fills while the gaze stays on the unit and drains twice as fast once it has left; each full
/// meter sets off the manager's finishing effects. A unit whose health falls low enough under the gaze is executed and,
/// unless it is a boss, left standing as a statue.
/// </summary>
public sealed class MedusaPetrifyBuff : BuffBase
{
    private const int DrainFactor = 2;

    public MedusaPetrifyBuff() => Id = nameof(MedusaPetrifyBuff);

    /// <summary>How long the gaze counts as staying after its last touch.</summary>
    public float Duration { get; set; } = 0.2f;

    public float ExecutePercent { get; set; } = 0.15f;

    /// <summary>Seconds of gaze for one full meter.</summary>
    public float timeForTrigger { get; set; } = 5f;

    public float executePercentBoss { get; set; } = 0.05f;

    /// <summary>The meter, in seconds of gaze.</summary>
    public float triggerCastReady { get; private set; }

    private float timer;
    private bool executed;
    private EntityController? targetEntity;
    private EntityController? ownerEntity;
    private BuffController controller = null!;
    private BuffIcon? icon;
    private Health? health;
    private Routine? maintainerCoroutine;

    public override bool Activate(BuffController buffController, EntityController? owner)
    {
        controller = buffController;
        ownerEntity = owner;
        targetEntity = buffController.Get<EntityController>();
        if (targetEntity.OrNull()?.IsOfTag(UnitTags.Boss) == true)
        {
            ExecutePercent = executePercentBoss;
        }

        health = buffController.Get<Health>();
        health.OrNull()?.OnChangedEvent += ExecuteCheck;
        MedusaPetrifyManager.PlaySoundStart();
        if (Sprite is not null)
        {
            icon = controller.RequestBuffIcon(Id);
            icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
            icon.OrNull()?.SetCounter(1, jiggleworthy: true);
        }

        if (Duration > 0f)
        {
            maintainerCoroutine = controller.StartRoutine(Maintainer());
        }

        return true;
    }

    /// <summary>Another look: the meter goes on filling from where it stands.</summary>
    public override void Stack(BuffBase newInstance)
    {
        maintainerCoroutine?.Stop();
        maintainerCoroutine = controller.StartRoutine(Maintainer());
    }

    public override void Deactivate()
    {
        health.OrNull()?.OnChangedEvent -= ExecuteCheck;

        // Or the routine of a buff removed early would go on, and at the end take off a newer one of this id.
        maintainerCoroutine?.Stop();
    }

    public void ExecuteCheck(float change)
    {
        if (executed || !health.Exists() || health.IsDead || health.GetPercentage() > ExecutePercent)
        {
            return;
        }

        // The statue's snake may strike this very unit while the blow that petrified it is still being dealt.
        executed = true;

        bool isBoss = targetEntity.OrNull()?.IsOfTag(UnitTags.Boss) == true;

        // A blow that has already brought the unit to nothing ends it itself, and so keeps the name of its killer.
        if (health.GetCurrent() > 0f)
        {
            health.Die();
        }

        if (!isBoss)
        {
            MedusaPetrifyManager.PetrifyTarget(health);
        }
    }

    private IEnumerator<Wait> Maintainer()
    {
        // Counting starts with the next frame, or a look that restarts the routine would count its frame twice.
        timer = Time.Now + Duration;
        yield return Wait.Frame;
        while (Time.Now < timer)
        {
            triggerCastReady += Time.Delta;
            if (triggerCastReady >= timeForTrigger)
            {
                MedusaPetrifyManager.EffectsComplete(targetEntity, ownerEntity);
                triggerCastReady -= timeForTrigger;
            }

            ShowMeter();
            yield return Wait.Frame;
        }

        while (triggerCastReady > 0f)
        {
            triggerCastReady -= DrainFactor * Time.Delta;
            ShowMeter();
            yield return Wait.Frame;
        }

        controller.RemoveBuff(this);
    }

    private void ShowMeter() => icon.OrNull()?.SetCounter(Maths.Floor(triggerCastReady / timeForTrigger * 100f), jiggleworthy: false);
}
