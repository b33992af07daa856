namespace Corvane.Tools;

/// <summary>Which run the bot is to play. The same plan always gives the same run.</summary>
/// <param name="Mode">One of <see cref="GameModeKeys"/>.</param>
/// <param name="Zone">Where the run goes. The bosses of the zones before it count as beaten, as a player would have beaten them.</param>
/// <param name="Loops">How many times a won run loops on into the next zone, once the last zone has been beaten.</param>
/// <param name="Season">The seasonal event that the game runs with.</param>
internal sealed record RunPlan(int Seed, DifficultyOptions Difficulty, string Mode, IReadOnlyList<DifficultyModifierOptions> Modifiers, ZoneId Zone = ZoneId.Forest, int Loops = 0, EventOptions Season = EventOptions.None)
{
    /// <summary>Every new map takes its seed from the clock, so each seed has a time of its own. The odd number varies the milliseconds too.</summary>
    private const long TicksPerSeed = 79_193_457;

    /// <summary>The heroes that achievements open in the zone played are open, as for a player who has earned them.</summary>
    public bool HasEarnedHeroes { get; init; }

    /// <summary>Done to the new host before the game starts up.</summary>
    public Action? Prepare { get; init; }

    public HeadlessHost Launch()
    {
        var host = new HeadlessHost(CorvaneGame.Options with { Seed = Seed });
        host.Clock.Now += TimeSpan.FromTicks(Seed * TicksPerSeed);
        GameSettings.Current = GameSettings.Current with { SeasonalEvent = Season };
        Prepare?.Invoke();
        Scenes.Load(0);
        return host;
    }
}
