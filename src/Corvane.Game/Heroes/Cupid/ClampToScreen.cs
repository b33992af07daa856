namespace Corvane.Game.Heroes;

/// <summary>Keeps something that appears near the edge inside the view.</summary>
public sealed class ClampToScreen : Component, IReusable
{
    /// <summary>Holds nothing; it moves its object again when it starts.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Started()
    {
        if (CombatSpawner.Instance.OrNull() is { } spawner)
        {
            Transform.Position = spawner.ClampToScreen(Transform.Position);
        }
    }
}
