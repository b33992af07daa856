namespace Corvane.Engine;

/// <summary>Plays keyframed states and moves between them on triggers and flags. Switched off, it leaves everything as it is.</summary>
public sealed class Animator : Component, IChecked, IReusable
{
    private static readonly List<Animator> Running = [];

    private HashSet<string>? triggers;

    /// <summary>
    /// The flags that are set. An animator has one or two, which it keeps in itself: a crowd's walkers change and read theirs
    /// every step, and a set of their own would be three more places in memory to reach for each of them.
    /// </summary>
    private string? firstFlag;
    private string? secondFlag;
    private HashSet<string>? moreFlags;
    private AnimatorState? current;

    /// <summary>Where the current state's tracks begin in <see cref="Targets"/>.</summary>
    private int firstTarget;
    private float time;
    private Transform?[]? targets;

    /// <summary>
    /// The first one plays at the start, and again whenever the object is reactivated. Every copy of the animator shares
    /// them; what is a copy's own is in <see cref="Targets"/>.
    /// </summary>
    [Authored]
    public AnimatorState[] States
    {
        get;
        set => (field, targets) = (value, null);
    } = [];

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing at full speed while the game is slowed or paused.</summary>
    [Authored]
    public bool RealTime { get; set; }

    public string? StateName => Current?.Name;

    private AnimatorState? Current => current ??= States.FirstOrDefault();

    /// <summary>
    /// What the tracks of all the states drive, one for each track in order, null for the animator's own object; empty
    /// when every track drives its own. A copy has its own, with the template's objects turned to the copy's.
    /// </summary>
    [Copied]
    private Transform?[] Targets
    {
        get => targets ??= TargetsOf(States);
        set => targets = value;
    }

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => (triggers ??= []).Add(name);

    public void ResetTrigger(string name) => triggers?.Remove(name);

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
        var first = 0;
        foreach (var candidate in States)
        {
            if (candidate.Name == state)
            {
                (current, firstTarget, time) = (candidate, first, normalisedTime * candidate.Length);
                return;
            }

            first += candidate.Tracks.Length;
        }

        Log.Error($"{this} has no state '{state}'.");
    }

    /// <summary>Its states are shared descriptions; a copy taken again plays the first from its start, with no flags set.</summary>
    public void Reuse(Component template)
    {
        var original = (Animator)template;
        (Speed, RealTime, current, firstTarget, time) = (original.Speed, original.RealTime, null, 0, 0);
        triggers?.Clear();
        (firstFlag, secondFlag) = (null, null);
        moreFlags?.Clear();
    }

    /// <summary>Plays the current state from its beginning.</summary>
    public void Restart() => time = 0;

    void IChecked.Check(ContentCheck check)
    {
        foreach (var transition in States.SelectMany(state => state.Transitions).Where(each => !Array.Exists(States, state => state.Name == each.To)))
        {
            check.Error($"{this} has a transition to '{transition.To}', which is not one of its states.");
        }
    }

    internal static void StepAll()
    {
        using var animators = ScratchList<Animator>.CopyOf(Running);
        var items = animators.Items;
        for (var i = 0; i < items.Count; i++)
        {
            Ahead.Fetch(items, i);
            var animator = items[i];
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
            (current, firstTarget, time) = (null, 0, 0);
            triggers?.Clear();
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
        Show(state);
        foreach (var transition in state.Transitions)
        {
            if (IsOpen(transition, hasEnded: time >= length))
            {
                var elapsed = time - before;
                Play(transition.To);
                time = transition.AtEnd ? 0 : elapsed;
                Show(Current!);
                return;
            }
        }

        if (state.Loop && length > 0)
        {
            time = Maths.Repeat(time, length);
        }
    }

    private static Transform?[] TargetsOf(AnimatorState[] states)
    {
        var targets = states.SelectMany(state => state.Tracks).Select(track => track.Target).ToArray();
        return Array.TrueForAll(targets, target => target is null) ? [] : targets;
    }

    private void Show(AnimatorState state)
    {
        var all = Targets;
        state.Show(time, Transform, all.Length == 0 ? [] : all.AsSpan(firstTarget, state.Tracks.Length));
    }

    private bool IsOpen(in AnimatorTransition transition, bool hasEnded) =>
        (hasEnded || !transition.AtEnd)
        && (transition.If is null || HasFlag(transition.If))
        && (transition.Unless is null || !HasFlag(transition.Unless))
        && (transition.Trigger is null || triggers?.Remove(transition.Trigger) == true);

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
