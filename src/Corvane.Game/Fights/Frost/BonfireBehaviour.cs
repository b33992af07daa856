namespace Corvane.Game.Fights;

/// <summary>One fire of a cold arena. While it burns it glows, flickers and runs its aura; put out, it is a heap of ash.</summary>
public sealed class BonfireBehaviour : Component
{
    private const float WaitBeforeCount = 25f;
    private const int CountFrom = 5;
    private static readonly Colour CountColour = new(255 / 255f, 235 / 255f, 4 / 255f, 1f);

    [Authored] public Animator? animator;
    [Authored] public AuraEmitter? aura;
    [Authored] public SceneObject? light;
    [Authored] public Sprite? offSprite;
    [Authored] public SpriteView? renderer;
    [Authored] public SoundClip? onSoundFX;
    [Authored] public float onSoundFXVolume = 1f;
    [Authored] public SoundClip? offSoundFX;
    [Authored] public float offSoundFXVolume = 1f;

    public bool IsLit { get; private set; }

    /// <summary>Lighting a fire that burns plays its sound again.</summary>
    public void TurnOn()
    {
        light.OrNull()?.SetActive(true);
        aura.OrNull()?.StartAura();
        animator.OrNull()?.IsSwitchedOn = true;
        IsLit = true;
        Feedback.Play(onSoundFX, onSoundFXVolume);
    }

    public void TurnOff()
    {
        if (!IsLit)
        {
            return;
        }

        light.OrNull()?.SetActive(false);
        aura.OrNull()?.StopAura();
        animator.OrNull()?.IsSwitchedOn = false;
        if (renderer.Exists() && offSprite is not null)
        {
            renderer.Sprite = offSprite;
        }

        IsLit = false;
        Feedback.Play(offSoundFX, offSoundFXVolume);
    }

    /// <summary>Puts it out for half a minute, counting down the last five seconds over it.</summary>
    public void TempOff()
    {
        if (IsLit)
        {
            TurnOff();
            StartRoutine(Relight());
        }
    }

    private IEnumerator<Wait> Relight()
    {
        yield return Wait.Seconds(WaitBeforeCount);
        for (var n = CountFrom; n >= 1; n--)
        {
            ZNFloatingTextSpawner.Show(
                new FloatingTextInfo { Text = $"{n}...", Color = CountColour, Size = 6, Lifetime = 1f, Speed = 0.8f, Position = Transform.Position },
                hitAnimation: false);
            yield return Wait.Seconds(1f);
        }

        TurnOn();
    }
}
