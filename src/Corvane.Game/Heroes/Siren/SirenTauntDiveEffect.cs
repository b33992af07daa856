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
    private Routine? activeHideCoroutine;
    private BuffController? buffController;
    private EntityController? entityController;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || target.Get<BuffController>() is not { } buffs)
        {
            return;
        }

        entityController = target;
        buffController = buffs;
        buffs.ReceiveBuff(new RootBuff { Duration = duration }, owner);
        if (hasImmortality)
        {
            buffs.ReceiveBuff(new HideBuff { HideVisualsFlag = false, Duration = duration + immortalityExtra }, owner);

            // A dive begun while still under keeps the earlier hiding, and only that one can show and hide her.
            hideBuff = buffs.GetBuff<HideBuff>(HiddenId);
        }

        var earlier = activeHideCoroutine;
        activeHideCoroutine = StartRoutine(Dive(earlier));
    }

    private IEnumerator<Wait> Dive(Routine? earlier)
    {
        if (earlier is { IsDone: false })
        {
            earlier.Stop();
            if (hasImmortality)
            {
                hideBuff?.UnhideVisuals();
            }
        }

        yield return Wait.Seconds(duration);
        if (!hasImmortality)
        {
            yield break;
        }

        hideBuff?.HideVisuals();
        buffController.OrNull()?.ReceiveBuff(new DisarmBuff { Duration = immortalityExtra });
        splashFXIn.OrNull()?.TrySkill(out _);
        if (KingController.Instance.Exists() && entityController.Exists())
        {
            entityController.Transform.Position = KingController.Instance.Transform.Position;
        }

        yield return Wait.Seconds(immortalityExtra);
        splashFXOut.OrNull()?.TrySkill(out _);
    }
}
