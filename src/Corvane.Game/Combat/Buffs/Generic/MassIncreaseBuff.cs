namespace Corvane.Game.Combat;

/// <summary>Outdated, since slowed units grow heavier by themselves: it only reports who still applies it.</summary>
public sealed class MassIncreaseBuff : TimedBuff
{
    public MassIncreaseBuff() => Id = "MassIncrease";

    public float Duration { get; set; } = -1f;

    public float Factor { get; set; } = 5f;

    protected override bool Begin(EntityController? owner)
    {
        Log.Info($"DEPRECATED MASS INCREASER - Factor: {Factor}");
        if (owner.Exists())
        {
            Log.Info($"Owner: {owner.SceneObject.Root.Name}");
        }

        Log.Info($"Target: {controller.SceneObject.Root.Name}");
        return true;
    }
}
