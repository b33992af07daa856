namespace Corvane.Game.Fights;

/// <summary>An enemy with the keys by which wave texts call for it.</summary>
public sealed class EnemyKeyPair
{
    /// <summary>Melee, ranged, caster and tank: the minions that every zone has.</summary>
    public static readonly string[] MinionKeys = ["mn", "rn", "cn", "tn"];

    [Authored] public Health Enemy = null!;
    [Authored] public List<string> Keys = [];

    public static void CheckKeys(IEnumerable<WaveText> waves, IEnumerable<string> known, ContentCheck check)
    {
        foreach (var key in waves.SelectMany(wave => wave.EnemyKeys).Except(known))
        {
            check.Error($"A wave calls for '{key}', which is no enemy's key here.");
        }
    }
}
