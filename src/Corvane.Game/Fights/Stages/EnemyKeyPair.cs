namespace Corvane.Game.Fights;

/// <summary>An enemy with the keys by which wave texts call for it.</summary>
public sealed class EnemyKeyPair
{
    /// <summary>Melee, ranged, caster and tank: the minions that every zone has.</summary>
    public static readonly string[] MinionKeys = ["mn", "rn", "cn", "tn"];

    /// <summary>Built when first needed, or while the player looks at the menu.</summary>
    [Authored] public Deferred<Health> enemy = null!;
    [Authored] public List<string> Keys = [];

    public Health Enemy
    {
        get => enemy.Value;
        set => enemy = new(value);
    }

    public static void CheckKeys(IEnumerable<WaveText> waves, IEnumerable<string> known, ContentCheck check)
    {
        foreach (var key in waves.SelectMany(wave => wave.EnemyKeys).Except(known))
        {
            check.Error($"A wave calls for '{key}', which is no enemy's key here.");
        }
    }
}
