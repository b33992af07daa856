namespace Corvane.Game.Combat;

/// <summary>A unit's skill loop: tries its skills by priority, rests as long as the first that fires asks, and starts over.</summary>
public sealed class SkillController : Component
{
    /// <summary>Whether the loop starts by itself on the first frame.</summary>
    [Authored] public bool startOn = true;

    /// <summary>While set, <see cref="Stop"/> and <see cref="Refresh"/> do nothing. Bosses hold it during scripted phases.</summary>
    [Authored] public bool Locked;

    private readonly List<BaseSkill> activeSkills = [];
    private GraphicsContainer? graphicContainer;
    private Looping? loop;
    private float nextTime;
    private bool isStopped;

    public event Action? OnStop;

    /// <summary>Raised with whether the refresh was a hard one.</summary>
    public event Action<bool>? OnRefresh;

    public void RegisterSkill(BaseSkill skill)
    {
        int firstLower = activeSkills.FindIndex(other => other.Priority < skill.Priority);
        activeSkills.Insert(firstLower < 0 ? activeSkills.Count : firstLower, skill);
        if (skill is CooldownLegoSkill gate)
        {
            gate.LoopedBy = this;
        }

        NameReads();
        WakeLoop();
    }

    /// <summary>Has a loop that sleeps while each of its skills waits for its cooldown look again; at any other time nothing happens.</summary>
    internal void WakeLoop() => loop?.Wake();

    /// <summary>Whether the loop holds the skill, and so will try it.</summary>
    public bool IsLooping(BaseSkill skill) => activeSkills.Contains(skill);

    public void RemoveSkill(BaseSkill skill)
    {
        loop?.Stop();
        Stop();
        activeSkills.Remove(skill);
        NameReads();
        Refresh(hardRefresh: true);
    }

    public void RemoveAllSkills()
    {
        loop?.Stop();
        Stop();
        activeSkills.Clear();
        NameReads();
        Refresh(hardRefresh: true);
    }

    public void Stop()
    {
        if (Locked)
        {
            return;
        }

        isStopped = true;
        loop?.Stop();
        graphicContainer.OrNull()?.StopAttack();
        OnStop?.Invoke();
    }

    /// <summary>Restarts the loop. A soft refresh first sits out what is left of the last skill's wait.</summary>
    public void Refresh(bool hardRefresh)
    {
        if (Locked)
        {
            return;
        }

        isStopped = false;
        if (!SceneObject.IsActiveSelf)
        {
            return;
        }

        loop?.Stop();
        RunLoop(hardRefresh);
        graphicContainer.OrNull()?.StartAttack();
        OnRefresh?.Invoke(hardRefresh);
    }

    protected override void Created() => graphicContainer = this.GetComponentPlugged<GraphicsContainer>();

    protected override void Started()
    {
        // A summon can be disarmed, or even rearmed, between its spawn and its first frame.
        if (startOn && !isStopped && loop is not { IsRunning: true })
        {
            RunLoop(hardRefresh: true);
        }
    }

    /// <summary>Has the loop name what a try of its skills reads, from the loop's first link to the skills' last.</summary>
    private void NameReads()
    {
        loop ??= new Looping(this);
        ref var reads = ref loop.Reads;
        reads.Clear();
        reads.Add(this);
        reads.Add(activeSkills);
        foreach (var skill in activeSkills)
        {
            skill.NameReads(ref reads);
        }
    }

    private void RunLoop(bool hardRefresh)
    {
        loop ??= new Looping(this);
        loop.IsHard = hardRefresh;
        loop.Run(this);
    }

    /// <summary>
    /// A frame's pause, and after a soft refresh the rest of the last wait; then, over and over, the first skill that
    /// fires, its wait, and a frame.
    /// </summary>
    private sealed class Looping(SkillController controller) : RoutineSteps
    {
        /// <summary>What a try of the skills reads: most frames of a crowd's loops are tries that find nobody in reach.</summary>
        public ReadAhead Reads;

        private Stage stage;

        private enum Stage
        {
            Starting,
            SittingOut,
            Trying,
            Resting,
        }

        public bool IsHard { get; set; }

        protected override void Begin() => stage = Stage.Starting;

        protected override void FetchAhead() => Reads.Fetch();

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            switch (stage)
            {
                case Stage.Starting:
                    stage = Stage.SittingOut;
                    return true;
                case Stage.SittingOut:
                    stage = Stage.Trying;
                    if (!IsHard && controller.nextTime > Time.Now)
                    {
                        wait = Wait.Seconds(controller.nextTime - Time.Now);
                        return true;
                    }

                    break;
                case Stage.Resting:
                    stage = Stage.Trying;
                    return true;
            }

            // None could fire: the loop sleeps until a gate opens or a skill joins, rather than finding so every frame.
            if (controller.AreAllClosed())
            {
                wait = Wait.UntilWoken;
                return true;
            }

            // A skill may refresh the loop, which begins a new run; this one then leaves the stage alone.
            int run = Runs;
            if (controller.TryFirstSkill(out float cooldown))
            {
                controller.nextTime = Time.Now + cooldown;
                wait = Wait.Seconds(cooldown);
                stage = run == Runs ? Stage.Resting : stage;
            }

            return true;
        }
    }

    /// <summary>Whether every skill of the loop is a cooldown that is still closed, whose try would say no and do nothing.</summary>
    private bool AreAllClosed()
    {
        foreach (var skill in activeSkills)
        {
            if (skill.Exists() && skill is not CooldownLegoSkill { OffCooldown: false })
            {
                return false;
            }
        }

        return true;
    }

    private bool TryFirstSkill(out float cooldown)
    {
        // By index, because a skill may replace the unit's whole skill set.
        for (int i = 0; i < activeSkills.Count; i++)
        {
            if (activeSkills[i].Exists() && activeSkills[i].TrySkill(out cooldown))
            {
                return true;
            }
        }

        cooldown = 0f;
        return false;
    }
}
