namespace Corvane.Engine;

/// <summary>One behaviour of a <see cref="SceneObject"/>. Only the per-frame callbacks it overrides cost anything.</summary>
public abstract class Component : ISceneNode
{
    private bool isSwitchedOn = true;
    private bool isCreated;
    private Routine? lastRoutine;

    protected Component() =>
        Hears = (this is ITriggerEnter ? PhysicsNews.TriggerEntered : 0) | (this is ITriggerStay ? PhysicsNews.TriggerStayed : 0) | (this is IContactEnter ? PhysicsNews.ContactBegan : 0);

    public SceneObject SceneObject
    {
        get;
        internal set
        {
            field = value;
            Transform = value.Transform;
        }
    } = null!;

    /// <summary>
    /// The object's transform, kept here as well: the steps of a crowd ask for it thousands of times a frame, and going
    /// through the object read one more place in memory each time, seldom still in the cache.
    /// </summary>
    public Transform Transform { get; private set; } = null!;

    /// <summary>The transform of an object that is part of a screen.</summary>
    public UiRect Rect => SceneObject.Rect;

    public bool IsSwitchedOn
    {
        get => isSwitchedOn;
        set
        {
            if (isSwitchedOn != value)
            {
                isSwitchedOn = value;
                UpdateRunning();
            }
        }
    }

    /// <summary>True between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Worked out once: testing every component for an interface at every overlap is slow.</summary>
    internal PhysicsNews Hears { get; }

    internal bool HearsPhysics => Hears != PhysicsNews.None;

    internal bool HasStarted { get; private set; }

    internal bool IsBeingRemoved { get; set; }

    /// <summary>Where this component stands in each of the lists of <see cref="Lifecycle"/>.</summary>
    internal StepSlots Slots;

    private bool IsDoomed => IsBeingRemoved || SceneObject.IsBeingDestroyed;

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>The component of a type that this object cannot work without.</summary>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    public T? GetInParents<T>(bool includeInactive = false) where T : class => SceneObject.GetInParents<T>(includeInactive);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAll<T>() where T : class => SceneObject.GetAll<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    /// <summary>Destroys this component alone, at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void DestroyComponent(float delay = 0) => Lifecycle.Destroy(this, delay);

    /// <summary>
    /// Runs the first step at once and the rest over the coming frames, until the object is deactivated or destroyed.
    /// On an inactive object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(steps, reused: null);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (lastRoutine is { } last)
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Path}";

    /// <summary>
    /// Leaves the component out of one of the callbacks that it overrides, for a component that has nothing to do
    /// there until something tells it: each one listed costs a visit every frame. Switching it off and on takes it
    /// back in, as <see cref="Wake"/> does.
    /// </summary>
    protected void Rest(PerFrame step) => Lifecycle.Rest(this, step);

    /// <summary>Takes a resting component back into the callback, after those that were in all along; one that was in already stays where it is.</summary>
    protected void Wake(PerFrame step)
    {
        if (IsRunning && HasStarted)
        {
            Lifecycle.Wake(this, step);
        }
    }

    /// <summary>Once, when the object first becomes active, whether or not the component is switched on.</summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Once, before the first step, and never inside the call that spawned the object.</summary>
    protected virtual void Started() { }

    protected virtual void PhysicsStep() { }

    protected virtual void FrameStep() { }

    protected virtual void LateStep() { }

    protected virtual void Disabled() { }

    protected virtual void Destroyed() { }

    protected virtual void FocusChanged(bool hasFocus) { }

    protected virtual void Quitting() { }

    /// <summary>The object, or one of its ancestors, has a new parent.</summary>
    protected virtual void ParentChanged() { }

    /// <summary>A child was added, removed, reordered, activated, deactivated or marked for destruction.</summary>
    protected virtual void ChildrenChanged() { }

    protected virtual void LayerChanged() { }

    /// <summary>The object's <see cref="UiRect"/> has a new size or pivot.</summary>
    protected virtual void Resized() { }

    internal void Forget(Routine routine)
    {
        if (routine.Earlier is { } earlier)
        {
            earlier.Later = routine.Later;
        }

        if (routine.Later is { } later)
        {
            later.Earlier = routine.Earlier;
        }
        else if (lastRoutine == routine)
        {
            lastRoutine = routine.Earlier;
        }

        (routine.Earlier, routine.Later) = (null, null);
    }

    /// <summary>Takes the routine object of a finished earlier run again when no list still holds it.</summary>
    internal Routine StartRoutine(IEnumerator<Wait> steps, Routine? reused)
    {
        if (IsDestroyed || !SceneObject.IsActive)
        {
            return Routine.Finished;
        }

        // A finished routine can be taken up again, even by another host, as steps that move between owners are.
        var routine = reused is { IsDone: true, IsListed: false } && reused != Routine.Finished ? reused.Rearm(this, steps) : new Routine(this, steps);
        (routine.Earlier, lastRoutine) = (lastRoutine, routine);
        if (routine.Earlier is { } earlier)
        {
            earlier.Later = routine;
        }

        Routines.Start(routine);
        return routine;
    }

    internal void EnsureCreated()
    {
        if (!isCreated && !IsDestroyed && SceneObject.IsActive)
        {
            isCreated = true;
            Call(Callback.Created);
        }
    }

    /// <summary>A retired copy taken again starts as a fresh one does.</summary>
    internal virtual void Rearm() => HasStarted = false;

    /// <summary>Called before a step or a contact reaches the component.</summary>
    internal void EnsureStarted()
    {
        if (!HasStarted && IsRunning && !IsDoomed)
        {
            HasStarted = true;
            Lifecycle.BeginStepping(this);
            Call(Callback.Started);
        }
    }

    internal void UpdateRunning()
    {
        var shouldRun = isSwitchedOn && isCreated && !IsDestroyed && SceneObject.IsActive;
        if (shouldRun && !IsRunning && !IsDoomed)
        {
            IsRunning = true;
            ShowIn();
            Lifecycle.Enable(this);
            Call(Callback.Enabled);
        }
        else if (!shouldRun && IsRunning)
        {
            IsRunning = false;
            ShowIn();
            Lifecycle.EndStepping(this);
            Call(Callback.Disabled);
        }
    }

    /// <summary>Tells the canvas that draws an image, a label, a control or a mask that it came or went.</summary>
    private void ShowIn()
    {
        if (this is Graphic or Selectable or UiMask)
        {
            Canvas.ContentChanged(SceneObject);
        }
    }

    /// <summary>The component still exists during its own <see cref="Destroyed"/>.</summary>
    internal void AnnounceDestruction()
    {
        IsSwitchedOn = false;
        if (isCreated)
        {
            isCreated = false;
            Call(Callback.Destroyed);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
    }

    internal void Notify(Callback callback)
    {
        if (IsRunning)
        {
            Call(callback);
        }
    }

    /// <summary>The per-frame callback at a place in the order of <see cref="Callback"/>, counted from the physics step. The caller catches.</summary>
    internal void Step(int slot)
    {
        switch (slot)
        {
            case 0: PhysicsStep(); break;
            case 1: FrameStep(); break;
            default: LateStep(); break;
        }
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: Created(); break;
                case Callback.Enabled: Enabled(); break;
                case Callback.Started: Started(); break;
                case Callback.PhysicsStep: PhysicsStep(); break;
                case Callback.FrameStep: FrameStep(); break;
                case Callback.LateStep: LateStep(); break;
                case Callback.Disabled: Disabled(); break;
                case Callback.Destroyed: Destroyed(); break;
                case Callback.FocusGained: FocusChanged(true); break;
                case Callback.FocusLost: FocusChanged(false); break;
                case Callback.Quitting: Quitting(); break;
                case Callback.ParentChanged: ParentChanged(); break;
                case Callback.ChildrenChanged: ChildrenChanged(); break;
                case Callback.LayerChanged: LayerChanged(); break;
                case Callback.Resized: Resized(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{callback} of {this}");
        }
    }
}
