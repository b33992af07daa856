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
    private Routine? loop;
    private float nextTime;
    private bool isStopped;

    public event Action? OnStop;

    /// <summary>Raised with whether the refresh was a hard one.</summary>
    public event Action<bool>? OnRefresh;

    public void RegisterSkill(BaseSkill skill)
    {
        int firstLower = activeSkills.FindIndex(other => other.Priority < skill.Priority);
        activeSkills.Insert(firstLower < 0 ? activeSkills.Count : firstLower, skill);
    }

    public void RemoveSkill(BaseSkill skill)
    {
        StopRoutine(loop);
        Stop();
        activeSkills.Remove(skill);
        Refresh(hardRefresh: true);
    }

    public void RemoveAllSkills()
    {
        StopRoutine(loop);
        Stop();
        activeSkills.Clear();
        Refresh(hardRefresh: true);
    }

    public void Stop()
    {
        if (Locked)
        {
            return;
        }

        isStopped = true;
        StopRoutine(loop);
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

        StopRoutine(loop);
        loop = StartRoutine(Loop(hardRefresh));
        graphicContainer.OrNull()?.StartAttack();
        OnRefresh?.Invoke(hardRefresh);
    }

    protected override void Created() => graphicContainer = this.GetComponentPlugged<GraphicsContainer>();

    protected override void Started()
    {
        // A summon can be disarmed, or even rearmed, between its spawn and its first frame.
        if (startOn && !isStopped && loop is not { IsDone: false })
        {
            loop = StartRoutine(Loop(hardRefresh: true));
        }
    }

    private IEnumerator<Wait> Loop(bool hardRefresh)
    {
        yield return Wait.Frame;
        if (!hardRefresh && nextTime > Time.Now)
        {
            yield return Wait.Seconds(nextTime - Time.Now);
        }

        while (true)
        {
            if (TryFirstSkill(out float cooldown))
            {
                nextTime = Time.Now + cooldown;
                yield return Wait.Seconds(cooldown);
            }

            yield return Wait.Frame;
        }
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
