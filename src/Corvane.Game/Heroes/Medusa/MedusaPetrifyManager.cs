namespace Corvane.Game.Heroes;

/// <summary>
/// One to a fight, whoever brought it: it plays the gaze's sounds, runs what a full meter sets off, and puts up the
/// statues of the petrified.
/// </summary>
public sealed class MedusaPetrifyManager : Component
{
    /// <summary>The statue: a boulder that takes the look of the unit it was.</summary>
    [Authored] public CyclopsBoulderController? newBoulder;

    [Authored] public EffectBase? petrifySoundStart;
    [Authored] public EffectBase? petrifySoundExecute;

    /// <summary>Run on the gazed unit each time its meter fills.</summary>
    [Authored] public List<EffectBase> petrifyCompleteEffects = [];

    public static MedusaPetrifyManager? Instance { get; private set; }

    /// <summary>Raised with the unit that has just become a statue.</summary>
    public static event Action<Health>? OnPetrifyTarget;

    protected override void Created()
    {
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.SetParent(null);
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public static void PlaySoundStart() => Instance.OrNull()?.petrifySoundStart.OrNull()?.Activate(null, null, null);

    public static void EffectsComplete(EntityController? target, EntityController? owner)
    {
        if (!Instance.Exists())
        {
            return;
        }

        Instance.petrifyCompleteEffects.Activate(target, owner, null);
    }

    public static void PetrifyTarget(Health targetHealth)
    {
        if (!Instance.Exists() || !Instance.newBoulder.Exists() || targetHealth.Get<GraphicsContainer>() is not { } looks)
        {
            return;
        }

        var statue = World.SpawnInactive(Instance.newBoulder, targetHealth.Transform.Position);
        var template = Instance.newBoulder.Transform.Scale;
        float size = looks.Transform.Scale.X;
        float side = MathF.Sign(looks.GetLookingSide()) is 0 ? 1f : MathF.Sign(looks.GetLookingSide());
        statue.Transform.Scale = new Vector2(side * MathF.Abs(template.X) * size, template.Y * size);
        statue.IsFragile = true;
        statue.SceneObject.SetActive(true);
        if (statue.SpriteRenderer.Exists() && looks.BodySpriteRenderer.Exists())
        {
            statue.SpriteRenderer.Sprite = looks.BodySpriteRenderer.Sprite;
            statue.SpriteRenderer.Transform.Scale = looks.GetGraphicsContainer().Scale with { X = MathF.Abs(looks.GetGraphicsContainer().Scale.X) };
        }

        Instance.petrifySoundExecute.OrNull()?.Activate(null, null, null);
        OnPetrifyTarget?.Invoke(targetHealth);
    }
}
