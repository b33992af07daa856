using System.Globalization;

namespace Corvane.Tools;

/// <summary>What a frame of the crowd fight costs, beside its physics alone, and how the cost grows with the crowd.</summary>
internal static class CrowdBench
{
    public const int Enemies = 200;
    public const int Projectiles = 300;

    /// <summary>Crowds to compare, each with half as many projectiles again as units.</summary>
    private static readonly int[] Sizes = [100, 200, 400, 800];

    /// <summary>
    /// The order of the sizes in a round, and in every other round with each pair swapped. The two whose ratio is the goal
    /// run side by side, so that one spell of a busy machine falls on both, and each of them runs first in turn.
    /// </summary>
    private static readonly int[] Order = [Enemies, 800, 100, 400];

    /// <summary>
    /// Enough for a crowd of any size to close in, the same for each, so that they are compared at the same moment of
    /// their fights.
    /// </summary>
    private const int ScalingWarmUpFrames = 300;

    /// <summary>
    /// Each size is measured once a round, from a fight of its own, and its figure is the median of the rounds. One go at
    /// each read 400 units dearer than half of 800 on one run and the ratio of 800 to 200 anywhere from 6 to 9 on others,
    /// as the machine's other work came and went.
    /// </summary>
    private const int Rounds = 5;

    /// <summary>The arena of the largest crowd run once more with this many times the area, so that it packs no tighter than 200 units.</summary>
    private const float SpreadArea = 4;

    /// <summary>
    /// Moments of a fight, spread evenly over its measured frames, from each of which its bare physics is timed for a
    /// share of the frames. From one moment alone the figure was that moment's: a crowd packs tighter as it fights, and
    /// now and then its physics costs half as much again for a few frames, so one moment could be far dearer or cheaper
    /// than the frames whose median it is held against.
    /// </summary>
    private const int Moments = 5;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        // Each round is a fight of its own and then its bare physics, timed one after the other, and the ratio is taken
        // within the round. From one round alone the ratio read anywhere from 2.4 to 5.6 on one machine in one hour, as
        // the machine's other work came and went between the fight and its physics.
        var rounds = new List<(Samples Crowd, Samples Physics)>();
        int standing = 0;
        double resident = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (crowd, moments) = Fight(game, Enemies, Projectiles, CrowdFight.WarmUpFrames, frames);
            if (round == 0)
            {
                standing = World.FindAll<EntityController>().Count(unit => unit.Team == Teams.Enemy && unit.Get<Health>() is not null);
                resident = Environment.WorkingSet / 1024.0 / 1024;
            }

            rounds.Add((crowd, BarePhysics(game.Host, moments, frames)));
        }

        var ratios = rounds.ConvertAll(round => round.Crowd.Median / round.Physics.Median);
        report.Heading($"Crowd fight: {standing} enemies and {Projectiles} projectiles; simulation and draw list of {frames} frames, {Rounds} rounds; medians of the rounds");
        report.Figure("mean frame", Median(rounds.ConvertAll(round => round.Crowd.Mean)), "ms");
        report.Figure("median frame", Median(rounds.ConvertAll(round => round.Crowd.Median)), "ms");
        report.Figure("99th percentile", Median(rounds.ConvertAll(round => round.Crowd.Percentile(99))), "ms");
        report.AtMost(2.5, $"against bare physics, same bodies and steps ({Median(rounds.ConvertAll(round => round.Physics.Median)):0.00} ms)", Median(ratios), "times");
        report.Figure("  lowest and highest round", ratios.Min(), $"to {ratios.Max():0.00}");

        // Garbage and full collections are held to the worst round, not the middle one.
        report.AtMost(0, "garbage a frame, once warm, worst round", rounds.Max(round => round.Crowd.MeanKilobytes) * 1024, "bytes", kept: true);
        report.AtMost(0, "full collections", rounds.Sum(round => round.Crowd.FullCollections), "", kept: true);
        report.Figure("resident memory, without a window", resident, "MB");

        int scalingFrames = Math.Max(1, frames / 4);
        report.Heading($"The crowd's size: {Rounds} rounds of {scalingFrames} frames each, after {ScalingWarmUpFrames}; medians of the rounds");
        var costs = Sizes.ToDictionary(size => size, _ => new List<double>());
        // The arena does not grow with the crowd, so a larger one packs tighter and touches more: bare physics shows how much.
        var bare = Sizes.ToDictionary(size => size, _ => new List<double>());
        var objects = new Dictionary<int, int>();
        var spread = new List<double>();
        var spreadBare = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < Order.Length; i++)
            {
                int size = Order[round % 2 == 0 ? i : (i ^ 1)];
                var (fight, taken) = Fight(game, size, size * 3 / 2, ScalingWarmUpFrames, scalingFrames);
                costs[size].Add(fight.Median);
                objects[size] = World.ActiveObjects().Count();
                bare[size].Add(BarePhysics(game.Host, taken, scalingFrames).Median);
            }

            var (wide, wideMoments) = Fight(game, 800, 800 * 3 / 2, ScalingWarmUpFrames, scalingFrames, SpreadArea);
            spread.Add(wide.Median);
            spreadBare.Add(BarePhysics(game.Host, wideMoments, scalingFrames).Median);
        }

        foreach (int size in Sizes)
        {
            report.Figure($"{size} units, bare physics", Median(bare[size]), "ms");
        }

        foreach (int size in Sizes)
        {
            report.Figure($"{size} units", Median(costs[size]), "ms");
        }

        // The ratio is taken within each round, where the two sizes ran one after the other.
        var growth = Growth(costs);
        var bareGrowth = Growth(bare);
        report.AtMost(4.5, "800 units against 200", Median(growth), "times");
        report.Figure("  lowest and highest round", growth.Min(), $"to {growth.Max():0.00}");
        report.Figure("the same for bare physics", Median(bareGrowth), "times");
        report.Figure("  lowest and highest round", bareGrowth.Min(), $"to {bareGrowth.Max():0.00}");

        // What the game does beyond its bare physics, against how many objects it has to do it for.
        var own = costs[800].Select((cost, round) => (cost - bare[800][round]) / (costs[Enemies][round] - bare[Enemies][round])).ToList();
        report.Figure("the game less its bare physics, the same", Median(own), "times");
        report.Figure("objects in the scene, the same", (double)objects[800] / objects[Enemies], "times");

        // Beside the goal, not in its place: how much of the growth is the tighter packing of a larger crowd in one arena.
        var spreadGrowth = spread.Select((cost, round) => cost / costs[Enemies][round]).ToList();
        var spreadBareGrowth = spreadBare.Select((cost, round) => cost / bare[Enemies][round]).ToList();
        report.Figure($"800 units in {SpreadArea:0} times the arena, against 200", Median(spreadGrowth), "times");
        report.Figure("  lowest and highest round", spreadGrowth.Min(), $"to {spreadGrowth.Max():0.00}");
        report.Figure("the same for bare physics", Median(spreadBareGrowth), "times");
        if (LoadAverage() is { } load)
        {
            // A large crowd's frame waits on memory, and the last cache before memory is shared with the machine's
            // other work: what other programs keep there can make 800 units a third dearer or more while nothing takes
            // this core, and hardly touches 200. The load counts only what wants the cores, not what fills that
            // cache, so even two runs at like loads can differ so at 800 units.
            report.Figure($"the machine's load meanwhile, on {Environment.ProcessorCount} cores", load, "");
        }
    }

    /// <summary>One crowd alone, after the warm-up that the bench gives a crowd of its size.</summary>
    public static void RunOne(BenchGame game, BenchReport report, int units, int frames, float area)
    {
        var (crowd, _) = Fight(game, units, units * 3 / 2, units == Enemies ? CrowdFight.WarmUpFrames : ScalingWarmUpFrames, frames, area, moments: 0);
        string arena = area == 1 ? "" : $" in {area:0.##} times the arena";
        report.Heading($"Crowd fight: {units} units and {units * 3 / 2} projectiles{arena}; simulation and draw list of {frames} frames");
        report.Figure("mean frame", crowd.Mean, "ms");
        report.Figure("median frame", crowd.Median, "ms");

        // Pools and lists that grow to a fight's highest need show here in a long run, long after the bench's own frames.
        report.Figure("garbage a frame, once warm", crowd.MeanKilobytes * 1024, "bytes");
    }

    private static List<double> Growth(Dictionary<int, List<double>> costs) =>
        costs[800].Zip(costs[Enemies], (large, small) => large / small).ToList();

    private static double Median(List<double> figures) => figures.Order().ElementAt((figures.Count - 1) / 2);

    /// <summary>How many threads wanted a core, on average over the last minute, where the system tells.</summary>
    private static double? LoadAverage() =>
        File.Exists("/proc/loadavg") && double.TryParse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture, out double load) ? load : null;

    /// <summary>
    /// Runs a fight and times its frames. In the middle of each of so many equal shares of those frames, outside their
    /// time and garbage, it copies the fight's colliders and bodies as they stand.
    /// </summary>
    private static (Samples Frames, List<Part[]> Moments) Fight(BenchGame game, int enemies, int projectiles, int warmUp, int frames, float area = 1, int moments = Moments)
    {
        var fight = new CrowdFight(game, enemies, projectiles, area);
        int missing = 0;
        new Samples().Take(Frame, warmUp, Count);

        // What loading left behind is not the fight's garbage.
        GC.Collect();
        var taken = new List<Part[]>();
        int measured = 0;
        var samples = new Samples().Take(Frame, frames, () =>
        {
            if (taken.Count < moments && measured >= ((2 * taken.Count) + 1) * frames / (2 * moments))
            {
                taken.Add(Copy());
            }

            measured++;
            Count();
        });
        return (samples, taken);

        void Count() => missing = fight.Missing;

        void Frame()
        {
            fight.Reload(missing);
            game.Frame();
        }
    }

    /// <summary>Every running collider of the fight, walls and projectiles too, with the body it moves with, as they stand.</summary>
    private static Part[] Copy() =>
        [.. World.FindAll<Collider>().Where(collider => collider.IsRunning).Select(collider =>
        {
            var body = collider.Body is { IsRunning: true } moving ? moving : null;
            var at = collider.Transform;
            return new Part(collider.SceneObject.Layer, at.Position, at.Angle, at.WorldScale, Fresh(collider), body is null ? null : Fresh(body), body?.Velocity ?? Vector2.Zero);
        })];

    /// <summary>
    /// Puts fresh copies of each moment's colliders and bodies in turn into an empty world, and has them take the steps
    /// that the fight's frames take, from the same places and at the same speeds, frame after frame, for that moment's
    /// share of the frames.
    /// </summary>
    private static Samples BarePhysics(HeadlessHost host, List<Part[]> moments, int frames)
    {
        var samples = new Samples();
        for (int moment = 0; moment < moments.Count; moment++)
        {
            host.Relaunch();
            var parts = moments[moment];
            var bodies = Array.ConvertAll(parts, part =>
            {
                var copy = World.Create("Body");
                copy.Layer = part.Layer;
                (copy.Transform.Position, copy.Transform.Angle, copy.Transform.WorldScale) = (part.Position, part.Angle, part.Scale);
                copy.Add(Fresh(part.Shape));
                return part.Body is { } body ? copy.Add(Fresh(body)) : null;
            });

            // The copies start in their first frame and find every pair that touches anew in their first step, which no
            // frame of the fight does: neither is timed.
            new Samples().Take(() => host.RunFrames(), 2, PutBack);
            samples.Take(() => host.RunFrames(), ((moment + 1) * frames / moments.Count) - (moment * frames / moments.Count), PutBack);

            void PutBack()
            {
                for (int i = 0; i < parts.Length; i++)
                {
                    if (bodies[i] is { } body)
                    {
                        (body.Transform.Position, body.Velocity) = (parts[i].Position, parts[i].Velocity);
                    }
                }

                // The game's bodies stand at each step where the solver left them; handing the solver these all anew
                // would be work the game never does, so it is done here, outside the timing.
                Physics.TakeOverMoves();
            }
        }

        return samples;
    }

    /// <summary>A collider of the same shape, offset, group and flags, so that the shots look for the same overlaps as the fight's.</summary>
    private static Collider Fresh(Collider collider)
    {
        Collider shape = collider switch
        {
            BoxCollider box => new BoxCollider { Size = box.Size },
            CircleCollider circle => new CircleCollider { Radius = circle.Radius },
            _ => throw new NotSupportedException(collider.GetType().Name),
        };
        (shape.Offset, shape.IsTrigger, shape.Group) = (collider.Offset, collider.IsTrigger, collider.Group);
        shape.PassesOverOwnGroup = collider.PassesOverOwnGroup;
        return shape;
    }

    private static Body Fresh(Body body) => new() { Kind = body.Kind, Mass = body.Mass, Drag = body.Drag };

    /// <summary>One collider of a fight at one moment, and the body it moves with, kept apart from any world.</summary>
    private readonly record struct Part(int Layer, Vector2 Position, float Angle, Vector2 Scale, Collider Shape, Body? Body, Vector2 Velocity);
}
