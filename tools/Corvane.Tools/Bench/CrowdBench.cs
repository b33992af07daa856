namespace Corvane.Tools;

/// <summary>What a frame of the crowd fight costs, beside its physics alone, and how the cost grows with the crowd.</summary>
internal static class CrowdBench
{
    public const int Enemies = 200;
    public const int Projectiles = 300;

    /// <summary>Crowds to compare, each with half as many projectiles again as units.</summary>
    private static readonly int[] Sizes = [100, 400, 800];

    /// <summary>Enough for a larger crowd to close in, though not to be as settled as the main one.</summary>
    private const int ScalingWarmUpFrames = 300;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        var crowd = Fight(game, Enemies, Projectiles, CrowdFight.WarmUpFrames, frames);
        int standing = World.FindAll<EntityController>().Count(unit => unit.Team == Teams.Enemy && unit.Get<Health>() is not null);
        double resident = Environment.WorkingSet / 1024.0 / 1024;
        var physics = BarePhysics(game.Host, frames);

        report.Heading($"Crowd fight: {standing} enemies and {Projectiles} projectiles; simulation and draw list of {frames} frames");
        report.Figure("mean frame", crowd.Mean, "ms");
        report.Figure("median frame", crowd.Median, "ms");
        report.Figure("99th percentile", crowd.Percentile(99), "ms");
        report.AtMost(2.5, $"against bare physics, same bodies and steps ({physics.Median:0.00} ms)", crowd.Median / physics.Median, "times");
        report.AtMost(0, "garbage a frame, once warm", crowd.MeanKilobytes * 1024, "bytes", kept: true);
        report.AtMost(0, "full collections", crowd.FullCollections, "", kept: true);
        report.Figure("resident memory, without a window", resident, "MB");

        int scalingFrames = Math.Max(1, frames / 4);
        report.Heading($"The crowd's size: {scalingFrames} frames each, median");
        var costs = new Dictionary<int, double> { [Enemies] = crowd.Median };
        // The arena does not grow with the crowd, so a larger one packs tighter and touches more: bare physics shows how much.
        var bare = new Dictionary<int, double> { [Enemies] = physics.Median };
        foreach (int size in Sizes)
        {
            costs[size] = Fight(game, size, size * 3 / 2, ScalingWarmUpFrames, scalingFrames).Median;
            bare[size] = BarePhysics(game.Host, scalingFrames).Median;
        }

        foreach (var (size, cost) in bare.OrderBy(pair => pair.Key))
        {
            report.Figure($"{size} units, bare physics", cost, "ms");
        }

        foreach (var (size, cost) in costs.OrderBy(pair => pair.Key))
        {
            report.Figure($"{size} units", cost, "ms");
        }

        report.AtMost(4.5, "800 units against 200", costs[800] / costs[Enemies], "times");
        report.Figure("the same for bare physics", bare[800] / bare[Enemies], "times");
    }

    private static Samples Fight(BenchGame game, int enemies, int projectiles, int warmUp, int frames)
    {
        var fight = new CrowdFight(game, enemies, projectiles);
        int missing = 0;
        new Samples().Take(Frame, warmUp, Count);

        // What loading left behind is not the fight's garbage.
        GC.Collect();
        return new Samples().Take(Frame, frames, Count);

        void Count() => missing = fight.Missing;

        void Frame()
        {
            fight.Reload(missing);
            game.Frame();
        }
    }

    /// <summary>
    /// Takes every collider and body of the running fight, walls and projectiles too, into an empty world, and has them
    /// take the steps that the fight's frames take, from the same places, frame after frame.
    /// </summary>
    private static Samples BarePhysics(HeadlessHost host, int frames)
    {
        var originals = World.FindAll<Collider>()
            .Where(collider => collider.IsRunning)
            .Select(collider => (Collider: collider, Body: collider.Body is { IsRunning: true } body ? body : null, collider.Transform.Position, collider.Transform.Angle, Scale: collider.Transform.WorldScale))
            .ToList();
        host.Relaunch();
        var copies = originals.ConvertAll(original =>
        {
            var copy = World.Create("Body");
            copy.Layer = original.Collider.SceneObject.Layer;
            (copy.Transform.Position, copy.Transform.Angle, copy.Transform.WorldScale) = (original.Position, original.Angle, original.Scale);
            Collider shape = original.Collider switch
            {
                BoxCollider box => new BoxCollider { Size = box.Size },
                CircleCollider circle => new CircleCollider { Radius = circle.Radius },
                _ => throw new NotSupportedException(original.Collider.GetType().Name),
            };
            (shape.Offset, shape.IsTrigger) = (original.Collider.Offset, original.Collider.IsTrigger);
            copy.Add(shape);
            return original.Body is { } body ? copy.Add(new Body { Kind = body.Kind, Mass = body.Mass, Drag = body.Drag }) : null;
        });

        var samples = new Samples();
        for (int frame = 0; frame < frames; frame++)
        {
            foreach (var (copy, original) in copies.Zip(originals))
            {
                if (copy is not null)
                {
                    (copy.Transform.Position, copy.Velocity) = (original.Position, original.Body!.Velocity);
                }
            }

            samples.Take(() => host.RunFrames());
        }

        return samples;
    }
}
