namespace Corvane.Game.Heroes;

/// <summary>
/// Turning to stone. A meter fills while the gaze stays on the unit and drains twice as fast once it has left; each full
/// meter sets off the manager's finishing effects. A unit whose health falls low enough under the gaze is executed and,
/// unless it is a boss, left standing as a statue.
/// </summary>
public sealed class MedusaPetrifyBuff : BuffBase
{
    private const int DrainFactor = 2;

    private readonly Maintainer maintainer;
    private readonly Action<float> watching;

    // Made with the buff, which goes from unit to unit among the spares; a gaze restarts its maintainer every frame, and
    // watches the health of each unit it comes back to.
    public MedusaPetrifyBuff()
    {
        Id = nameof(MedusaPetrifyBuff);
        maintainer = new Maintainer(this);
        watching = ExecuteCheck;
    }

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
        health.OrNull()?.OnChangedEvent += watching;
        MedusaPetrifyManager.PlaySoundStart();
        if (Sprite is not null)
        {
            icon = controller.RequestBuffIcon(Id);
            icon.OrNull()?.SetUp(Sprite, jiggleworthy: true);
            icon.OrNull()?.SetCounter(1, jiggleworthy: true);
        }

        if (Duration > 0f)
        {
            maintainer.Run(controller);
        }

        return true;
    }

    /// <summary>Another look: the meter goes on filling from where it stands.</summary>
    public override void Stack(BuffBase newInstance)
    {
        maintainer.Run(controller);
    }

    internal override void Clear()
    {
        base.Clear();
        (Duration, ExecutePercent, timeForTrigger, executePercentBoss, triggerCastReady) = (0.2f, 0.15f, 5f, 0.05f, 0f);
        (timer, executed, targetEntity, ownerEntity, icon, health) = (0f, false, null, null, null, null);
    }

    public override void Deactivate()
    {
        health.OrNull()?.OnChangedEvent -= watching;

        // Or the routine of a buff removed early would go on, and at the end take off a newer one of this id.
        maintainer.Stop();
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

    private void ShowMeter() => icon.OrNull()?.SetCounter(Maths.Floor(triggerCastReady / timeForTrigger * 100f), jiggleworthy: false);

    /// <summary>Fills the meter while the gaze stays, drains it once it has left, and then takes the buff off.</summary>
    private sealed class Maintainer(MedusaPetrifyBuff buff) : RoutineSteps
    {
        private Stage stage;

        private enum Stage
        {
            Starting,
            Filling,
            Draining,
        }

        protected override void Begin() => stage = Stage.Starting;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (stage == Stage.Starting)
            {
                // Counting starts with the next frame, or a look that restarts the run would count its frame twice.
                buff.timer = Time.Now + buff.Duration;
                stage = Stage.Filling;
                return true;
            }

            if (stage == Stage.Filling && Time.Now < buff.timer)
            {
                buff.triggerCastReady += Time.Delta;
                if (buff.triggerCastReady >= buff.timeForTrigger)
                {
                    MedusaPetrifyManager.EffectsComplete(buff.targetEntity, buff.ownerEntity);
                    buff.triggerCastReady -= buff.timeForTrigger;
                }

                buff.ShowMeter();
                return true;
            }

            stage = Stage.Draining;
            if (buff.triggerCastReady > 0f)
            {
                buff.triggerCastReady -= DrainFactor * Time.Delta;
                buff.ShowMeter();
                return true;
            }

            buff.controller.RemoveBuff(buff);
            return false;
        }
    }
}
