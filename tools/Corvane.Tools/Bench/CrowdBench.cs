namespace Corvane.Tools;

/// <summary>What a frame of the crowd fight costs, beside a quarter of that crowd and beside its physics alone.</summary>
internal static class CrowdBench
{
    public const int Enemies = 200;
    public const int Projectiles = 300;

    public static void Run(BenchGame game, BenchReport report, int frames)
    {
        var crowd = Fight(game, Enemies, Projectiles, frames);
        int standing = World.FindAll<EntityController>().Count(unit => unit.Team == Teams.Enemy && unit.Get<Health>() is not null);
        double resident = Environment.WorkingSet / 1024.0 / 1024;
        var physics = BarePhysics(game.Host, frames);
        var quarter = Fight(game, Enemies / 4, Projectiles / 4, frames);

        report.Heading($"Crowd fight: {standing} enemies and {Projectiles} projectiles; simulation and draw list of {frames} frames");
        report.AtMost(4, "mean frame", crowd.Mean, "ms");
        report.AtMost(8, "99th percentile", crowd.Percentile(99), "ms");
        report.AtMost(5, $"against the bare physics step ({physics.Mean:0.00} ms)", crowd.Mean / physics.Mean, "times");
        report.AtMost(6, $"against a quarter of the crowd ({quarter.Mean:0.00} ms)", crowd.Mean / quarter.Mean, "times");
        report.Limit(16, "garbage a frame", crowd.MeanKilobytes, "KB");
        report.AtMost(0, "full collections", crowd.FullCollections, "");
        report.AtMost(300, "resident memory", resident, "MB");
    }

    private static Samples Fight(BenchGame game, int enemies, int projectiles, int frames)
    {
        var fight = new CrowdFight(game, enemies, projectiles);
        new Samples().Take(Frame, CrowdFight.WarmUpFrames);

        // What loading left behind is not the fight's garbage.
        GC.Collect();
        return new Samples().Take(Frame, frames);

        void Frame()
        {
            fight.Reload();
            game.Frame();
        }
    }

    /// <summary>Takes the bodies of the running fight into an empty world, and repeats the step that they were about to take.</summary>
    private static Samples BarePhysics(HeadlessHost host, int steps)
    {
        var originals = World.FindAll<CircleCollider>()
            .Where(collider => collider.IsRunning && collider.Body.Exists())
            .Select(collider => (Collider: collider, Body: collider.Body!, collider.Transform.Position))
            .ToList();
        host.Relaunch();
        var copies = originals.ConvertAll(original =>
        {
            var copy = World.Create("Body");
            copy.Layer = original.Collider.SceneObject.Layer;
            copy.Add(new CircleCollider { Radius = original.Collider.Radius, IsTrigger = original.Collider.IsTrigger });
            return copy.Add(new Body { Kind = original.Body.Kind, Mass = original.Body.Mass, Drag = original.Body.Drag });
        });

        // Exactly one step to each frame.
        Time.FixedDelta = host.FrameTime;
        var samples = new Samples();
        for (int step = 0; step < steps; step++)
        {
            foreach (var (copy, original) in copies.Zip(originals))
            {
                (copy.Transform.Position, copy.Velocity) = (original.Position, original.Body.Velocity);
            }

            samples.Take(() => host.RunFrames());
        }

        return samples;
    }
}
