namespace Corvane.Game.Combat;

/// <summary>Adds stacks of frostbite to the target; 100 of them freeze it.</summary>
public sealed class FrostbiteEffect : BuffEffect, IReusable
{
    /// <summary>The caster's attribute that makes its freezes stun, in seconds.</summary>
    public const string StunAttribute = "frostbiteStun";

    /// <summary>Stacks at each level, the last for any level beyond: 12/16/20, or one number for all.</summary>
    [Authored] public List<float> stack = [25f];

    /// <summary>The attributes that add stacks, each by its percentage: "ap 50%".</summary>
    [Authored] public List<AttKeyValue> scales = [];

    /// <summary>Seconds added to the wait before the stacks start to melt.</summary>
    [Authored] public float extraDecayTime;

    /// <summary>The icon while the cold builds up.</summary>
    [Authored] public Sprite? stackSprite;

    /// <summary>The icon while the ice is whole.</summary>
    [Authored] public Sprite? activeFirstSprite;

    /// <summary>The icon once it is broken.</summary>
    [Authored] public Sprite? activeSprite;

    /// <summary>Played when the target freezes.</summary>
    [Authored] public SoundClip? activeSound;

    private float? loadedStacks;
    private float stunDuration;

    public void Reuse(Component template) => (loadedStacks, stunDuration) = (null, 0f);

    /// <summary>Makes every later application bring <paramref name="newStack"/> stacks, at any level.</summary>
    public void SetStackValue(float newStack) => (stack, loadedStacks) = ([newStack], newStack);

    public override void LoadAttributes(AttributeController attributeController)
    {
        stunDuration = attributeController.GetAttribute(StunAttribute).Value;
        loadedStacks = attributeController.AtLevel(stack);
        foreach (var scale in scales)
        {
            loadedStacks += attributeController.GetAttribute(scale.Key).Value * scale.Value.Mult / 100f;
        }
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        // Most applications only add to the stacks of a unit's frostbite, and go back among the spares at once.
        var cold = SpareBuffs.Take<FrostbiteBuff>();
        (cold.StackAddition, cold.StunDuration, cold.ExtraDecayTime) = (loadedStacks ?? stack.SafeIndex(0), stunDuration, extraDecayTime);
        (cold.StackingSprite, cold.ActiveFirstSprite, cold.ActiveSprite, cold.ActiveSound) = (stackSprite, activeFirstSprite, activeSprite, activeSound);
        buffs.ReceiveBuff(cold, owner);
    }
}
