/*
 * Turns finished runs into balance figures on the console and changes none of them. The public
 * entry prints win rates, hero shares and wave lengths, then hands the same list on for the fight
 * figures. Waves and fights are separate records, so a boss wave and a boss fight are counted
 * apart. Small helpers turn each group into a phrase, and all but the win rate have wording for an
 * empty group.
 */
namespace Corvane.Tools;

/// <summary>The figures that the game is balanced by: who wins, where runs end, and how long waves take.</summary>
internal static class PlayReport
{
    public static void Write(List<RunRecord> runs)
    {
        Console.WriteLine($"Won {WinRate(runs)}.");
        foreach (var hero in runs.SelectMany(run => run.Deeds).GroupBy(deed => deed.Id).OrderBy(hero => hero.Key))
        {
            // A run counts once here, however many fights the hero had in it, while the averages
            // below weigh every deed alike. The filter always finds a run, since the hero's id
            // came from one.
            var rate = WinRate(runs.FindAll(run => run.Deeds.Exists(deed => deed.Id == hero.Key)));
            Console.WriteLine($"  with {hero.Key,-10} {rate,-17} deals {100 * hero.Average(deed => deed.Damage),2:F0}%, heals {100 * hero.Average(deed => deed.Healing),2:F0}%");
        }

        var waves = runs.SelectMany(run => run.Waves).ToLookup(wave => wave.IsBoss);
        Console.WriteLine($"Waves: {Lengths(waves[false])}; {waves[false].Count(wave => wave.HadSuddenDeath)} went into sudden death.");
        foreach (var layer in waves[false].GroupBy(wave => wave.Layer).OrderBy(layer => layer.Key))
        {
            // Losses come from the runs, not the waves: a lost run counts at the layer it entered
            // last.
            Console.WriteLine($"  layer {layer.Key,2}: {Lengths(layer)}; {runs.Count(run => run.Result == RunResult.Lost && run.Layer == layer.Key)} runs lost");
        }

        Console.WriteLine($"Boss: {Lengths(waves[true])}.");
        WriteFights(runs);
    }

    /// <summary>How often each kind of fight is won, by act, and the first fight of the second act beside the first act's.</summary>
    private static void WriteFights(List<RunRecord> runs)
    {
        var fights = runs.SelectMany(run => run.Fights).Where(fight => !fight.IsBoss).ToList();
        foreach (var act in fights.GroupBy(fight => fight.Act).OrderBy(act => act.Key))
        {
            Console.WriteLine($"Act {act.Key} fights: {Share(act)} won; of them elites {Share(act.Where(fight => fight.IsElite))}, the others {Share(act.Where(fight => !fight.IsElite))}.");
        }

        // Find gives a default record for a run with no fight in act 2. Its layer is 0, hence act
        // 1, so the filter drops no real fight.
        var firsts = runs.Select(run => run.Fights.Find(fight => fight.Act == 2)).Where(fight => fight != default).ToList();
        Console.WriteLine($"First fight of act 2: {Share(firsts)} won, {firsts.Count(fight => fight.IsElite)} of them elites.");
        var bosses = runs.SelectMany(run => run.Fights).Where(fight => fight.IsBoss);
        Console.WriteLine($"Boss fights: {Share(bosses)} won.");
        // The seed travels with each fight so that the longest can be traced to its run.
        var kinds = runs.SelectMany(run => run.Fights.Select(fight => (run.Seed, Fight: fight)))
            .ToLookup(each => each.Fight.IsBoss ? "boss" : each.Fight.IsElite ? "elite" : "plain");
        foreach (var kind in (string[])["plain", "elite", "boss"])
        {
            Console.WriteLine($"Fights, {kind}: {Durations([.. kinds[kind]])}.");
        }
    }

    /// <summary>Whole fights, won or lost, from the first wave's warning to the last blow.</summary>
    private static string Durations(List<(int Seed, FightRecord Fight)> fights)
    {
        if (fights.Count == 0)
        {
            return "none";
        }

        var seconds = fights.Select(each => each.Fight.Seconds).Order().ToList();
        var longest = fights.MaxBy(each => each.Fight.Seconds);
        // Both ranks index the sorted list. With 5 fights the median is index 2, and nine in ten
        // is ceil(4.5) - 1 = 4, the last.
        return $"{fights.Count}, median {seconds[seconds.Count / 2]:F0} s, nine in ten within {seconds[(int)Math.Ceiling(0.9 * seconds.Count) - 1]:F0} s, longest {longest.Fight.Seconds:F0} s (seed {longest.Seed}, {(longest.Fight.Won ? "won" : "lost")})";
    }

    private static string Share(IEnumerable<FightRecord> fights)
    {
        var (won, all) = (fights.Count(fight => fight.Won), fights.Count());
        // Whole-number division drops the fraction: 2 of 3 gives 66%.
        return all == 0 ? "none" : $"{won} of {all} ({100 * won / all}%)";
    }

    private static string WinRate(List<RunRecord> runs)
    {
        var wins = runs.Count(run => run.Result == RunResult.Won);
        // Needs at least one run, because the division is by their count.
        return $"{wins} of {runs.Count} ({100 * wins / runs.Count}%)";
    }

    /// <summary>A wave this long has usually been stalled by an enemy that the party cannot reach.</summary>
    private const float Stalling = 45;

    private static string Lengths(IEnumerable<WaveRecord> waves)
    {
        var seconds = waves.Select(wave => wave.Seconds).Order().ToList();
        // The indexes round down and stay inside the list: 10 waves give 1, 5 and 9.
        return seconds.Count == 0
            ? "none won"
            : $"{seconds.Count} won, median {seconds[seconds.Count / 2]:F0} s, eight in ten from {seconds[seconds.Count / 10]:F0} to {seconds[seconds.Count * 9 / 10]:F0} s, {seconds.Count(each => each >= Stalling)} of {Stalling:F0} s or more";
    }
}
