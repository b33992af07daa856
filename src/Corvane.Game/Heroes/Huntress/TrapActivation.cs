namespace Corvane.Game.Heroes;

/// <summary>A trap's look and its end: it opens a second after it is laid, and is gone once its skill has fired.</summary>
public sealed class TrapActivation : UnitComponent
{
    private const float SecondsToOpen = 1f;

    /// <summary>What the trap does.</summary>
    [Authored] public BaseSkill skillTrigger = null!;

    /// <summary>What is removed when it has done it.</summary>
    [Authored] public SceneObject trapObject = null!;

    /// <summary>The skin's sprite of an open trap.</summary>
    [Authored] public string trapOpenSpriteID = "Trap_Open";

    /// <summary>The same for a hero of level 3.</summary>
    [Authored] public string trapOpenSpriteIDLevel3 = "Trap_Open_Lvl3";

    /// <summary>Shows the trap.</summary>
    [Authored] public SpriteView trapImage = null!;

    /// <summary>Played when it opens.</summary>
    [Authored] public SoundClip? sfx;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float sfxVolume = 1f;

    public void DestroyTrap() => trapObject.Destroy();

    protected override void Enabled() => skillTrigger.OnSkillActivated += DestroyTrap;

    protected override void Started()
    {
        string spriteId = attributeController.HasReachedLevel(3) ? trapOpenSpriteIDLevel3 : trapOpenSpriteID;
        StartRoutine(BrumelExtensions.WaitXSeconds(() => Open(spriteId), SecondsToOpen));
    }

    protected override void Disabled() => skillTrigger.OnSkillActivated -= DestroyTrap;

    private void Open(string spriteId)
    {
        trapImage.Sprite = this.GetComponentPlugged<SkinController>()?.GetSprite(spriteId) ?? trapImage.Sprite;
        Feedback.Play(sfx, sfxVolume);
    }
}
