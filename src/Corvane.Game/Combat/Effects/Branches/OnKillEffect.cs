namespace Corvane.Game.Combat;

/// <summary>Runs its effects if the target dies within the frame. It goes before the damage in an effect list.</summary>
public sealed class OnKillEffect : CompositeEffect
{
    // A kick that listens for a kill comes every second or so from each of a crowd: the listeners are kept and taken
    // again once their frame is over, so that listening leaves no garbage.
    private readonly List<KillWatch> watches = [];

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Part<Health>() is { } health)
        {
            FreeWatch().Listen(health, target, owner, activator);
        }
    }

    private KillWatch FreeWatch()
    {
        foreach (var watch in watches)
        {
            if (!watch.IsRunning)
            {
                return watch;
            }
        }

        var added = new KillWatch(this);
        watches.Add(added);
        return added;
    }

    /// <summary>Hears the death of one target for the rest of the frame in which it was hit.</summary>
    private sealed class KillWatch : RoutineSteps
    {
        private readonly OnKillEffect effect;
        private readonly Action<Health> died;
        private Health? health;
        private EntityController? target;
        private EntityController? owner;
        private SceneObject? activator;
        private bool isListening;

        public KillWatch(OnKillEffect effect) => (this.effect, died) = (effect, Died);

        public void Listen(Health health, EntityController? target, EntityController? owner, SceneObject? activator)
        {
            // A watch whose target was removed before its frame was out still hangs on that target's health.
            StopListening();
            (this.health, this.target, this.owner, this.activator) = (health, target, owner, activator);
            Run(health);
        }

        protected override void Begin() => isListening = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (isListening)
            {
                StopListening();
                return false;
            }

            isListening = true;
            health!.OnDiedEvent += died;
            return true;
        }

        private void StopListening()
        {
            health.OrNull()?.OnDiedEvent -= died;
            (health, target, owner, activator) = (null, null, null, null);
        }

        private void Died(Health _) => effect.effects.Activate(target, owner, activator);
    }
}
