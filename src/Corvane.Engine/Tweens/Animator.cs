namespace Corvane.Engine;

/// <summary>Plays keyframed states and moves between them on triggers and flags. Switched off, it leaves everything as it is.</summary>
public sealed class Animator : Component, IChecked, IReusable
{
    private static readonly List<Animator> Running = [];

    private readonly HashSet<string> triggers = [];

    /// <summary>
    /// The flags that are set. An animator has one or two, which it keeps in itself: a crowd's walkers change and read theirs
    /// every step, and a set of their own would be three more places in memory to reach for each of them.
    /// </summary>
    private string? firstFlag;
    private string? secondFlag;
    private HashSet<string>? moreFlags;
    private AnimatorState? current;
    private float time;

    /// <summary>The first one plays at the start, and again whenever the object is reactivated.</summary>
    [Authored]
    public List<AnimatorState> States { get; set; } = [];

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing at full speed while the game is slowed or paused.</summary>
    [Authored]
    public bool RealTime { get; set; }

    public string? StateName => Current?.Name;

    private AnimatorState? Current => current ??= States.FirstOrDefault();

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetFlag(string name, bool value)
    {
        if (!value)
        {
            RemoveFlag(name);
        }
        else if (!HasFlag(name))
        {
            AddFlag(name);
        }
    }

    /// <param name="normalisedTime">Where to begin: 0 is the state's start and 1 its end.</param>
    public void Play(string state, float normalisedTime = 0)
    {
        foreach (var candidate in States)
        {
            if (candidate.Name == state)
            {
                (current, time) = (candidate, normalisedTime * candidate.Length);
                return;
            }
        }

        Log.Error($"{this} has no state '{state}'.");
    }

    /// <summary>Its states are shared descriptions; a copy taken again plays the first from its start, with no flags set.</summary>
    public void Reuse(Component template)
    {
        var original = (Animator)template;
        (Speed, RealTime, current, time) = (original.Speed, original.RealTime, null, 0);
        triggers.Clear();
        (firstFlag, secondFlag) = (null, null);
        moreFlags?.Clear();
    }

    /// <summary>Plays the current state from its beginning.</summary>
    public void Restart() => time = 0;

    void IChecked.Check(ContentCheck check)
    {
        foreach (var transition in States.SelectMany(state => state.Transitions).Where(each => !States.Exists(state => state.Name == each.To)))
        {
            check.Error($"{this} has a transition to '{transition.To}', which is not one of its states.");
        }
    }

    internal static void StepAll()
    {
        using var animators = ScratchList<Animator>.CopyOf(Running);
        foreach (var animator in animators.Items)
        {
            try
            {
                animator.Step();
            }
            catch (Exception exception)
            {
                animator.IsSwitchedOn = false;
                Log.Exception(exception, animator.ToString());
            }
        }
    }

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled()
    {
        Running.Remove(this);
        if (!SceneObject.IsActive)
        {
            (current, time) = (null, 0);
            triggers.Clear();
        }
    }

    private void Step()
    {
        if (!IsRunning || Current is not { } state)
        {
            return;
        }

        var before = time;
        time += (RealTime ? Time.RealDelta : Time.Delta) * Speed;
        var length = state.Length;
        state.Show(time, Transform, length);
        foreach (var transition in state.Transitions)
        {
            if (IsOpen(transition, hasEnded: time >= length))
            {
                var elapsed = time - before;
                Play(transition.To);
                time = transition.AtEnd ? 0 : elapsed;
                Current.Show(time, Transform);
                return;
            }
        }

        if (state.Loop && length > 0)
        {
            time = Maths.Repeat(time, length);
        }
    }

    private bool IsOpen(AnimatorTransition transition, bool hasEnded) =>
        (hasEnded || !transition.AtEnd)
        && (transition.If is null || HasFlag(transition.If))
        && (transition.Unless is null || !HasFlag(transition.Unless))
        && (transition.Trigger is null || triggers.Remove(transition.Trigger));

    private bool HasFlag(string name) => name == firstFlag || name == secondFlag || moreFlags?.Contains(name) == true;

    private void AddFlag(string name)
    {
        if (firstFlag is null)
        {
            firstFlag = name;
        }
        else if (secondFlag is null)
        {
            secondFlag = name;
        }
        else
        {
            (moreFlags ??= []).Add(name);
        }
    }

    private void RemoveFlag(string name)
    {
        if (name == firstFlag)
        {
            firstFlag = null;
        }
        else if (name == secondFlag)
        {
            secondFlag = null;
        }
        else
        {
            moreFlags?.Remove(name);
        }
    }
}
