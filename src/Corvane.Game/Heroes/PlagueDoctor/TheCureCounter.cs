namespace Corvane.Game.Heroes;

/// <summary>
/// The doctor's research: plagued deaths count towards the cure, which the first limit unlocks. A doctor of level 3
/// goes on researching, and spreads the cure again at each further limit.
/// </summary>
public sealed class TheCureCounter : Component
{
    public const string ResearchKey = "CureProgress";
    public const string CounterId = "PlagueResearch";

    private const int Level3Index = 2;

    [Authored] public Sprite? researchSprite;

    /// <summary>Played for each point of research short of the next limit.</summary>
    [Authored] public EffectBase? researchAudio;

    /// <summary>Tried once at each unlock.</summary>
    [Authored] public BaseSkill? spreadCure;

    [Authored] public List<int> unlockLimits = [10, 15, 25];

    /// <summary>Switched on at the first unlock.</summary>
    [Authored] public SceneObject? unlockSkill;

    /// <summary>What the doctor says and plays at the unlock of the same place in the list.</summary>
    [Authored] public List<EffectBase> speechEffects = [];
    [Authored] public List<EffectBase> audioEffects = [];

    private EntityController entityController = null!;
    private AttributeController attributeController = null!;
    private BuffController buffController = null!;
    private GenericCounterBuff? genericCounterRef;
    private bool listening;

    public int unlockIndex { get; private set; }

    public int maxUnlockIndex { get; private set; } = 1;

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        buffController = this.RequirePlugged<BuffController>();
    }

    protected override void Started()
    {
        genericCounterRef = new GenericCounterBuff(0, CounterId, researchSprite) { RemoveOnZero = false };
        buffController.ReceiveBuff(genericCounterRef);
        if (attributeController.GetLevel() >= Level3Index)
        {
            maxUnlockIndex = unlockLimits.Count;
        }
    }

    protected override void Enabled() => Listen(true);

    protected override void Disabled() => Listen(false);

    private void Listen(bool on)
    {
        if (on && !listening && unlockIndex < maxUnlockIndex)
        {
            attributeController.OnAttributeChange += ResearchChange;
            listening = true;
        }
        else if (!on && listening)
        {
            attributeController.OnAttributeChange -= ResearchChange;
            listening = false;
        }
    }

    private void ResearchChange(string key)
    {
        if (unlockIndex >= maxUnlockIndex || key != ResearchKey)
        {
            return;
        }

        int progress = (int)MathF.Floor(attributeController.GetAttribute(ResearchKey).Flat);
        genericCounterRef?.SetValue(progress, jiggleworthy: true);
        if (progress < unlockLimits.SafeIndex(unlockIndex))
        {
            researchAudio.OrNull()?.Activate(entityController, entityController, null);
            return;
        }

        unlockSkill.OrNull()?.SetActive(true);
        speechEffects.ElementAtOrDefault(unlockIndex).OrNull()?.Activate(entityController, entityController, null);
        audioEffects.ElementAtOrDefault(unlockIndex).OrNull()?.Activate(entityController, entityController, null);
        unlockIndex++;
        spreadCure.OrNull()?.TrySkill(out _);
        if (unlockIndex >= maxUnlockIndex)
        {
            Listen(false);
            buffController.RemoveBuff(CounterId);
        }
    }
}
