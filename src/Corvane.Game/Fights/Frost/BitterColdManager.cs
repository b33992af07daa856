namespace Corvane.Game.Fights;

/// <summary>The snow over a cold arena, which turns into a storm when a boss is down to its last strength.</summary>
public sealed class BitterColdManager : Component
{
    private const float StormRate = 250f;

    [Authored] public Particles snow = null!;

    public static BitterColdManager? Instance { get; private set; }

    public void EternalEntropy() => snow.Rate = StormRate;

    protected override void Created() => Instance = this;
}
