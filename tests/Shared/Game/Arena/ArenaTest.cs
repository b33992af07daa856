namespace Corvane.Tests;

/// <summary>An empty arena in which a test places units by hand, each with a kit written in YAML.</summary>
public abstract class ArenaTest : HeadlessTest
{
    /// <summary>The labels of the <see cref="Probe"/> effects that have run, in order.</summary>
    protected static string Fired => string.Join(' ', Probe.Activations.Select(activation => activation.Label));

    protected static IEnumerable<EntityController?> Targets => Probe.Activations.Select(activation => activation.Target);

    protected static void AssertFiredAt(params float[] seconds) =>
        Assert.Equal(seconds, Probe.Activations.Select(activation => activation.Time), (expected, actual) => MathF.Abs(expected - actual) < 0.13f);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    /// <summary>A component from the one-line kit of an ally that has had its first frames.</summary>
    protected T Ready<T>(string components, float x = 0, float y = 0, int level = 0) where T : class
    {
        var ally = Ally($"[{components}]", x, y, level: level);
        Frames(2);
        return ally.Kit<T>();
    }

    /// <summary>A unit of the game's own content, such as "enemies/boar/unit".</summary>
    protected static Fighter Monster(string path, float x, float y = 0) =>
        new(World.Spawn(Content.Load<SceneObject>(path), new Vector2(x, y)).Require<EntityController>());

    protected Fighter Ally(string kit = "", float x = 0, float y = 0, string stats = "", string tags = "", int level = 0) =>
        Place(Teams.Player, kit, new Vector2(x, y), stats, tags, level);

    protected Fighter Enemy(string kit = "", float x = 1, float y = 0, string stats = "", string tags = "", int level = 0) =>
        Place(Teams.Enemy, kit, new Vector2(x, y), stats, tags, level);

    /// <summary>
    /// A unit of 100 hit points that has not had its first frame yet. The kit is a YAML list of components, which go on
    /// one child; stats are such as "ad 3, cdr 50%"; the level counts from 0.
    /// </summary>
    protected Fighter Place(int team, string kit, Vector2 at, string stats = "", string tags = "", int level = 0)
    {
        var template = Template<EntityController>($$"""
            extends: units/unit
            with: { body: enemies/boar/body, hp: 100, hpPerLevel: 0, stats: [{{stats}}], tags: [{{tags}}] }
            components:
              - !EntityController { team: {{team}}, originalTeam: {{team}} }
              - !AttributeController { level: {{level}} }
            children:
              Kit:
                components:
                  {{(kit.Length == 0 ? "[]" : kit.ReplaceLineEndings("\n      "))}}
            """);
        return new Fighter(World.Spawn(template, at));
    }
}
