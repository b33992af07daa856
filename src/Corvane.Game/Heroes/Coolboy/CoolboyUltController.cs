/*
 * Plays a particle storm for a fixed time and keeps one shared instance. A further copy restarts
 * the first one's storm as it is created and destroys itself, while the first leaves its parent
 * and moves to the origin.
 */
namespace Corvane.Game.Heroes;

/// <summary>The snowstorm that fills the screen during a Coolboy's ultimate; one serves every Coolboy of the fight.</summary>
public sealed class CoolboyUltController : Component
{
    private const float StormSeconds = 5.25f;

    [Authored] public Particles particles = null!;

    private Routine? activationRef;

    public static CoolboyUltController? Instance { get; private set; }

    public void Activation()
    {
        // Keeps the older routine's pending Stop from cutting the new storm short: a call 3
        // seconds in makes it last until 8.25.
        StopRoutine(activationRef);
        activationRef = StartRoutine(Storm());
    }

    protected override void Created()
    {
        if (Instance.Exists() && Instance != this)
        {
            Instance.Activation();
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.SetParent(null);
        Transform.Position = Vector2.Zero;
    }

    protected override void Started()
    {
        if (Instance == this)
        {
            Activation();
        }
    }

    private IEnumerator<Wait> Storm()
    {
        particles.Play();
        yield return Wait.Seconds(StormSeconds);
        particles.Stop();
    }
}
