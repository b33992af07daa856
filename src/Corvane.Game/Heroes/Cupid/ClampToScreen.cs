namespace Corvane.Game.Heroes;

/// <summary>Keeps something that appears near the edge inside the view.</summary>
public sealed class ClampToScreen : Component
{
    protected override void Started()
    {
        if (CombatSpawner.Instance.OrNull() is { } spawner)
        {
            Transform.Position = spawner.ClampToScreen(Transform.Position);
        }
    }
}
