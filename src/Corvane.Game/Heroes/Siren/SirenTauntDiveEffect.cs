namespace Corvane.Game.Heroes;

/// <summary>
/// The Siren's dive: rooted and untouchable for a moment, then under the water, where nothing can reach her, and up
/// again beside the king.
/// </summary>
public sealed class SirenTauntDiveEffect : EffectBase
{
    /// <summary>Seconds rooted before she goes under.</summary>
    [Authored] public float duration = 3f;

    /// <summary>Seconds under water.</summary>
    [Authored] public float immortalityExtra = 2f;

    [Authored] public bool hasImmortality = true;

    [Authored] public BaseSkill? splashFXIn;
    [Authored] public BaseSkill? splashFXOut;

    private const string HiddenId = "Hidden";

    private HideBuff? hideBuff;
    private BuffController? buffController;
    private EntityController? entityController;

    /// <summary>Made with the effect: she dives all fight long.</summary>
    private readonly Diving diving;

    public SirenTauntDiveEffect() => diving = new Diving(this);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        entityController = target;
        buffController = buffs;
        var root = SpareBuffs.Take<RootBuff>();
        root.Duration = duration;
        buffs.ReceiveBuff(root, owner);
        if (hasImmortality)
        {
            var hide = SpareBuffs.Take<HideBuff>();
            (hide.HideVisualsFlag, hide.Duration) = (false, duration + immortalityExtra);
            buffs.ReceiveBuff(hide, owner);

            // A dive begun while still under keeps the earlier hiding, and only that one can show and hide her.
            hideBuff = buffs.GetBuff<HideBuff>(HiddenId);
        }

        diving.BegunUnder = diving.IsRunning;
        diving.Run(this);
    }

    private void GoUnder()
    {
        // The hiding is looked for again: one that ended early has gone back among the spares, for another unit.
        if (buffController.OrNull()?.GetBuff<HideBuff>(HiddenId) is { } hidden && hidden == hideBuff)
        {
            hidden.HideVisuals();
        }

        if (buffController.Exists())
        {
            var disarm = SpareBuffs.Take<DisarmBuff>();
            disarm.Duration = immortalityExtra;
            buffController.ReceiveBuff(disarm);
        }

        splashFXIn.OrNull()?.TrySkill(out _);
        if (KingController.Instance.Exists() && entityController.Exists())
        {
            entityController.Transform.Position = KingController.Instance.Transform.Position;
        }
    }

    /// <summary>Rooted for a while, then under water for a while, then up again.</summary>
    private sealed class Diving(SirenTauntDiveEffect dive) : RoutineSteps
    {
        private int step;

        /// <summary>Whether the dive was begun while the last was still under way, which shows her again first.</summary>
        public bool BegunUnder { get; set; }

        protected override void Begin() => step = 0;

        protected override bool Next(out Wait wait)
        {
            wait = default;
            switch (step++)
            {
                case 0:
                    if (BegunUnder && dive.hasImmortality)
                    {
                        dive.hideBuff?.UnhideVisuals();
                    }

                    wait = Wait.Seconds(dive.duration);
                    return true;
                case 1:
                    if (!dive.hasImmortality)
                    {
                        return false;
                    }

                    dive.GoUnder();
                    wait = Wait.Seconds(dive.immortalityExtra);
                    return true;
                default:
                    dive.splashFXOut.OrNull()?.TrySkill(out _);
                    return false;
            }
        }
    }
}
