namespace Corvane.Game.Tests;

/// <summary>
/// Spawns each template in content, lets it run and removes it; any logged error fails it. New content is covered
/// by itself. A file that only makes sense inside another is marked <c>abstract</c>, and is run as part of that one.
/// Every game test project runs its share of the templates, so that the projects, run side by side, end together.
/// </summary>
public sealed class EveryTemplateTests : GameTest
{
    /// <summary>
    /// Template n goes to the project at n modulo the length. Every game project is named once, and those whose own
    /// tests are few are named again, so that they take more and the projects, run side by side, end together.
    /// </summary>
    private static readonly string[] Shares =
    [
        "Corvane.Platform.Tests", "Corvane.Game.Items.Tests", "Corvane.Game.Core.Tests", "Corvane.Game.Progression.Tests",
        "Corvane.Game.Zones.Tests", "Corvane.Game.Tests", "Corvane.Game.Heroes.Tests", "Corvane.Game.Seasons.Tests",
        "Corvane.Game.Combat.Tests", "Corvane.Game.Duels.Tests", "Corvane.Game.DuelRuns.Tests", "Corvane.Game.EveryHero.Tests",
        "Corvane.Game.EveryItem.Tests", "Corvane.Game.EveryItemSkill.Tests", "Corvane.Game.Run.Tests", "Corvane.Game.Saves.Tests",
        "Corvane.Game.SaveRecovery.Tests", "Corvane.Game.Screens.Tests", "Corvane.Game.Shop.Tests", "Corvane.Game.Trading.Tests",

        "Corvane.Platform.Tests", "Corvane.Game.Items.Tests", "Corvane.Game.Core.Tests", "Corvane.Game.Progression.Tests",
        "Corvane.Game.Zones.Tests", "Corvane.Game.Tests", "Corvane.Game.Heroes.Tests", "Corvane.Game.Seasons.Tests",
        "Corvane.Platform.Tests", "Corvane.Game.Items.Tests", "Corvane.Game.Core.Tests", "Corvane.Game.Progression.Tests",
        "Corvane.Game.Zones.Tests",
        "Corvane.Platform.Tests", "Corvane.Game.Items.Tests", "Corvane.Game.Core.Tests", "Corvane.Game.Progression.Tests",
        "Corvane.Platform.Tests", "Corvane.Game.Items.Tests",
        "Corvane.Platform.Tests",
        "Corvane.Platform.Tests",
    ];

    /// <summary>Screens lean on the singletons of their scene, so their pieces are tried inside it.</summary>
    private static readonly (string Folder, string Scene)[] Homes =
    [
        ("shop/", "Shop Rework"),
        ("map/", "Shop Rework"),
        ("menus/", "Menu"),
    ];

    public static TheoryData<string> Templates
    {
        get
        {
            var project = typeof(EveryTemplateTests).Assembly.GetName().Name!;
            if (!Shares.Contains(project))
            {
                throw new InvalidOperationException($"{project} takes no share of the templates; name it in {nameof(Shares)}.");
            }

            using var host = new HeadlessHost(CorvaneGame.Options);
            var templates = Content.Files.Where(Content.IsTemplate).Order(StringComparer.Ordinal).ToList();
            return [.. templates.Where((_, index) => Shares[index % Shares.Length] == project).Select(file => Path.ChangeExtension(file, null))];
        }
    }

    [Fact]
    public void Every_game_test_project_takes_a_share_of_the_templates()
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        while (tests.Name != "tests")
        {
            tests = tests.Parent ?? throw new InvalidOperationException($"{AppContext.BaseDirectory} is not under the tests folder.");
        }

        var gameProjects = tests.EnumerateFiles("*.csproj", SearchOption.AllDirectories)
            .Where(project => !project.FullName.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && File.ReadAllText(project.FullName).Contains("<UsesGame>true</UsesGame>", StringComparison.Ordinal))
            .Select(project => Path.GetFileNameWithoutExtension(project.Name));
        Assert.Equal(gameProjects.Order(StringComparer.Ordinal), Shares.Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_runs_and_goes_away_without_errors(string path)
    {
        NewRun();

        if (Content.Load<SceneIndex>("scenes/index").Scenes.FirstOrDefault(scene => scene.Value == path).Key is { } name)
        {
            Scenes.Load(name);
            Seconds(3);
            return;
        }

        var template = Content.Load<SceneObject>(path);
        var spawned = World.SpawnInactive(template, Surround(path, template));
        if (spawned.Get<EntityController>() is { Team: 0 } unsided)
        {
            unsided.LinkTeam(Unit(Teams.Player, new Vector2(-2, 2)));
        }

        spawned.SetActive(true);
        Seconds(3);
        spawned.Destroy();
        Seconds(0.5f);
    }

    /// <summary>Builds what the template would find around it in the game, and answers with the parent it would have.</summary>
    private SceneObject? Surround(string path, SceneObject template)
    {
        if (Homes.FirstOrDefault(home => path.StartsWith(home.Folder, StringComparison.Ordinal)).Scene is { } scene && Scenes.Has(scene))
        {
            Scenes.Load(scene);
            Frames(2);
        }

        if (template.Transform is UiRect)
        {
            return template.Get<Canvas>() is null ? Spawn("{ rect: { size: [800, 450] }, components: [!Canvas {}] }") : null;
        }

        World.Spawn(Content.Load<SceneObject>("fx/floating-texts"));
        var king = Unit(Teams.Player, new Vector2(-1, 0));
        king.Tags.Add(UnitTags.King);
        king.SceneObject.Add<KingController>();
        Unit(Teams.Enemy, new Vector2(1, 0));

        var isPartOfAUnit = template.GetInChildren<EntityController>(includeInactive: true) is null
            && template.Tree().SelectMany(each => each.Components).Any(each => each is BaseSkill or EffectBase or MovementOperator);
        return isPartOfAUnit ? Unit(Teams.Player, Vector2.Zero).SceneObject : null;
    }

    /// <summary>A hurt unit that stands there and takes it.</summary>
    private EntityController Unit(int team, Vector2 position)
    {
        var unit = Spawn<EntityController>("{ extends: units/unit, with: { body: heroes/knight/body, hp: 5000 } }");
        unit.SetTeam(team, overrideOriginal: true);
        unit.Transform.Position = position;
        unit.Require<Health>().SetCurrent(0.6f, isPercentage: true);
        return unit;
    }
}
