/*
 * Checks small duel components by spawning units from inline YAML templates and watching what they
 * do. Router tests put a Probe behind each branch and compare the labels gathered in Fired, so
 * both the branch taken and the order count. The stat, layer and sprite tests spawn a unit, let
 * two frames pass so its components can act, then read the result.
 * BrumelSaveManager.CurrentGameMode is shared state that several components consult, so a test
 * sets it before it builds or spawns anything.
 */
namespace Corvane.Game.Tests;

/// <summary>The small pieces that make a duel fight look and act its own: effect routers, duel stats and the second layers.</summary>
public sealed class DuelPieceTests : ArenaTest
{
    [Theory]
    [InlineData(GameModeKeys.Duel, "duel")]
    [InlineData(GameModeKeys.Campaign, "normal")]
    public void The_duel_splitter_runs_the_duel_list_only_in_a_duel(string mode, string expected)
    {
        BrumelSaveManager.CurrentGameMode = mode;
        var caster = Ally("!DuelEffectSplitter { normalEffects: [!Probe { label: normal }], duelEffects: [!Probe { label: duel }] }");

        caster.Cast<DuelEffectSplitter>(caster);

        Assert.Equal(expected, Fired);
    }

    [Fact]
    public void The_team_routers_go_by_where_a_unit_was_born_or_by_whose_side_it_is_on_now()
    {
        var owner = Ally("""
            - !OriginalTeamSplit { effectsTeamPlayer: [!Probe { label: born-ours }], effectsTeamEnemy: [!Probe { label: born-theirs }] }
            - !TeamSplitEffect { alliedEffects: [!Probe { label: ally }], enemyEffects: [!Probe { label: enemy }] }
            """);
        var turned = Ally(x: 2);
        var foe = Enemy();
        // With overrideOriginal false only the present side changes. The unit now counts as born
        // on the player's team but fighting for the enemy, which is what tells the two routers
        // apart.
        turned.Entity.SetTeam(Teams.Enemy, overrideOriginal: false);

        owner.Cast<OriginalTeamSplit>(turned);
        owner.Cast<OriginalTeamSplit>(foe);
        owner.Cast<TeamSplitEffect>(turned);
        // The side is judged against the activator here: the owner's own unit, seen from the foe,
        // is an enemy.
        owner.Kit<TeamSplitEffect>().Activate(owner.Entity, owner: null, activator: foe.Entity.SceneObject);
        owner.Kit<TeamSplitEffect>().Activate(turned.Entity, owner: null, activator: null);

        // Five calls leave four labels. The call with neither owner nor activator has no side to
        // measure its target against.
        Assert.Equal("born-ours born-theirs enemy enemy", Fired);
    }

    [Fact]
    public void Tooltip_only_duel_stats_leave_a_living_unit_alone_and_a_template_as_it_was()
    {
        BrumelSaveManager.CurrentGameMode = GameModeKeys.Duel;
        var extras = Template<DuelExtraAttributes>("""
            components:
              - !AttributeController { startingKeyValues: [ad 2] }
              - !DuelExtraAttributes { tooltipOnly: true, attKeyValues: [ad 3, armor 1] }
            """);
        var template = extras.Require<AttributeController>();

        // ManualAdd merges the extras into the template's starting values: ad 2 + 3 gives 5, and
        // armor appears with 1. ManualRemove must take the armor entry out altogether, not leave
        // it at 0.
        extras.ManualAdd(template);
        Assert.Equal(["ad: 5 (5 * 0)", "armor: 1 (1 * 0)"], template.PrintStartingValues());
        extras.ManualRemove(template);
        Assert.Equal(["ad: 2 (2 * 0)"], template.PrintStartingValues());

        var living = World.Spawn(extras);
        Frames(2);
        // The spawned unit carries the same extras but keeps ad 2 and armor 0, since tooltipOnly
        // holds them back from live attributes.
        Assert.Equal((2f, 0f), (living.Require<AttributeController>().GetAttribute("ad").Flat, living.Require<AttributeController>().GetAttribute("armor").Flat));
    }

    /// <summary>
    /// A layer moves only when mode, side and layer all fit: Duel becomes Duel2 for the enemy in a
    /// duel, while Enemies has no second layer and stays.
    /// </summary>
    [Theory]
    [InlineData(GameModeKeys.Duel, "Duel", Teams.Enemy, "Duel2")]
    [InlineData(GameModeKeys.Duel, "Pets", Teams.Enemy, "Pets2")]
    [InlineData(GameModeKeys.Duel, "Enemies", Teams.Enemy, "Enemies")]
    [InlineData(GameModeKeys.Duel, "Duel", Teams.Player, "Duel")]
    [InlineData(GameModeKeys.Campaign, "Pets", Teams.Enemy, "Pets")]
    public void The_opposing_side_of_a_duel_moves_to_the_second_layer_of_each_pair(string mode, string layer, int team, string expected)
    {
        BrumelSaveManager.CurrentGameMode = mode;
        var unit = World.Spawn(Template<EntityController>($$"""
            layer: {{layer}}
            components:
              - !EntityController { team: {{team}}, originalTeam: {{team}} }
              - !DuelTeamCollisionSetter
            """));
        Frames(2);

        Assert.Equal(expected, Layers.Name(unit.SceneObject.Layer));
    }

    [Theory]
    [InlineData("heroes/cupid/lovebird", "heroes/cupid/lovebird")]
    [InlineData("heroes/sharkmancer/shark", "heroes/sharkmancer/shark")]
    [InlineData("heroes/wukong/clone", "heroes/wukong/body")]
    public void A_heros_summon_on_the_other_side_is_drawn_as_the_dark_twin_of_its_body(string summon, string body)
    {
        var (ours, theirs) = (Summoned(summon, Teams.Player, -1), Summoned(summon, Teams.Enemy, 1));
        Frames(2);

        // Same compares references, so this relies on Content.Load handing out one sprite object
        // per path. The clone's case shows that the body's path need not be the summon's own.
        Assert.Same(Content.Load<Sprite>(body), ours.BodySpriteRenderer.Sprite);
        Assert.Same(Content.Load<Sprite>($"{body}~shadow"), theirs.BodySpriteRenderer.Sprite);
    }

    private static GraphicsContainer Summoned(string template, int team, float x)
    {
        var unit = World.Spawn(Content.Load<SceneObject>(template), new Vector2(x, 0)).Require<EntityController>();
        // The team is set before activation, so that whatever runs on activation already sees the
        // right side.
        unit.SetTeam(team, overrideOriginal: true);
        unit.SceneObject.SetActive(true);
        return unit.Require<GraphicsContainer>();
    }
}
