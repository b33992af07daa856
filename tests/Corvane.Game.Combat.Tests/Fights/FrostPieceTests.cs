namespace Corvane.Game.Tests;

/// <summary>The parts of the cold arenas and of their bosses, each on its own.</summary>
public sealed class FrostPieceTests : ArenaTest
{
    private const string Fire = "{ components: [!SpriteView { sprite: fx/dot }, !BonfireBehaviour { renderer: SpriteView, offSprite: fx/ring }] }";

    [Fact]
    public void The_fire_moves_at_each_wave_end_to_one_that_was_out_and_none_is_lit_when_all_burned()
    {
        var fires = Fires(3);
        Frames(2);
        var first = Assert.Single(fires.Bonfires, fire => fire.IsLit);

        fires.ChangeBonfire();
        Assert.All(fires.Bonfires, fire => Assert.False(fire.IsLit));
        Seconds(1.1f);
        var second = Assert.Single(fires.Bonfires, fire => fire.IsLit);
        Assert.NotSame(first, second);

        fires.TurnAllOn();
        fires.ChangeBonfire();
        Seconds(1.1f);
        Assert.Equal(2, fires.Bonfires.Count(fire => fire.IsLit));
    }

    [Fact]
    public void Asked_for_a_burning_fire_the_first_in_order_answers_and_with_none_burning_a_boss_lands_on_any()
    {
        var fires = Fires(3);
        Frames(2);
        fires.TurnAllOff();
        fires.Bonfires[2].TurnOn();
        fires.Bonfires[1].TurnOn();
        Assert.Same(fires.Bonfires[1], fires.GetLitBonfire());

        fires.TurnAllOff();
        var (landing, next) = fires.GetBonfires();
        Assert.NotNull(landing);
        Assert.NotNull(next);
        Assert.NotSame(landing, next);

        var lone = Fires(1);
        Frames(2);
        Assert.Null(lone.GetBonfires().Next);
    }

    [Fact]
    public void A_fire_put_out_where_an_enemy_appears_burns_again_thirty_seconds_later_and_an_unlit_one_ignores_it()
    {
        var fires = Fires(2, spacing: 6);
        Frames(2);
        fires.TurnAllOn();
        fires.Bonfires[1].TurnOff();
        Enemy("[!BonfireTurnerOffer { distance: 2 }]", x: -2.5f);
        Enemy("[!BonfireTurnerOffer { distance: 2 }]", x: 3.5f);
        Frames(2);
        Assert.False(fires.Bonfires[0].IsLit);

        fires.Bonfires[1].TurnOn();
        Seconds(29.5f);
        Assert.False(fires.Bonfires[0].IsLit);
        Seconds(0.7f);
        Assert.True(fires.Bonfires[0].IsLit);
        Assert.True(fires.Bonfires[1].IsLit);
    }

    [Fact]
    public void A_telegraph_cut_short_or_removed_stops_its_hum()
    {
        var circle = Spawn("""
            components:
              - !EntityController { type: Skill }
              - !CircleFillVFX { maskTransform: Fill, chargingSFX: sounds/magic:charge }
            children:
              Fill: { components: !SpriteView { sprite: fx/disc } }
            """).Require<CircleFillVFX>();
        Frames(2);
        circle.Activate(4);
        Frames(2);
        circle.Activate(-1);
        Frames(2);
        Assert.Single(Hums());
        Seconds(2);
        Assert.Equal(0.5f, circle.maskTransform.Scale.X, 0.05f);

        circle.SceneObject.Destroy();
        Frames(2);
        Assert.Empty(Hums());
    }

    [Fact]
    public void A_blizzard_of_fewer_pieces_than_batches_still_falls_and_one_removed_takes_its_falling_ice_along()
    {
        var fires = Fires(1, spacing: 0);
        Frames(2);
        var blizzard = Blizzard();
        var piecesOf = () => World.FindAll<SpriteView>().Count(view => view.SceneObject.Name.StartsWith("Piece", StringComparison.Ordinal));
        blizzard.StartRoutine(blizzard.SpawnProjectiles([new(5, 0), new(-5, 0)], spawnAmount: 2));
        Frames(2);
        Assert.True(piecesOf() > 0);
        Seconds(1.5f);
        Assert.Equal(0, piecesOf());

        blizzard.StartRoutine(blizzard.SpawnProjectiles([new(5, 0), new(-5, 0), new(0, 5)], spawnAmount: 3));
        Frames(3);
        blizzard.SceneObject.Destroy();
        Frames(2);
        Assert.Equal(0, piecesOf());
        Assert.True(fires.Bonfires[0].IsLit);
    }

    [Fact]
    public void No_ice_falls_by_the_burning_fire_nor_beyond_the_diamond()
    {
        var fires = Fires(1, spacing: 0);
        Frames(2);
        fires.Bonfires[0].Transform.Position = new Vector2(3, 1);
        var blizzard = Blizzard(density: 1);
        List<Vector2> landings = [];
        blizzard.Fire();
        landings.AddRange(World.FindAll<SpriteView>().Where(view => view.SceneObject.Name.StartsWith("Piece", StringComparison.Ordinal))
            .Select(view => view.Transform.Position - blizzard.spawnOffset));
        Assert.NotEmpty(landings);
        Assert.All(landings, point => Assert.True(Vector2.Distance(point, new Vector2(3, 1)) > 2 && MathF.Abs(point.X) + MathF.Abs(point.Y) <= 10.51f));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void With_no_fire_burning_the_hen_lands_on_any_and_with_no_fire_at_all_she_stays(int count, bool moves)
    {
        var fires = Fires(count, spacing: 6, first: -3);
        Frames(2);
        fires.TurnAllOff();
        var hen = Enemy("[!BossFrostMovement { stillDelay: 0.1, movementDelay: 0.5 }]", x: 0, y: -2);
        Frames(2);
        hen.Kit<BossFrostMovement>().ChangePosition(spawnEgg: false);
        Seconds(1);

        var landed = fires.Bonfires.Exists(fire => Vector2.Distance(fire.Transform.Position, hen.Entity.Transform.Position) < 0.05f);
        Assert.Equal(moves, landed);
        Assert.Equal(!moves, Vector2.Distance(new Vector2(0, -2), hen.Entity.Transform.Position) < 0.05f);
    }

    private static List<SoundSource> Hums() =>
        World.FindAll<SoundSource>().FindAll(source => source.SceneObject.Name == "OwlBossAudioClip");

    private BonfireManager Fires(int count, float spacing = 3, float first = -3)
    {
        var children = string.Concat(Enumerable.Range(0, count).Select(at => $"\n  Fire{at}: {{ at: [{first + (at * spacing)}, 0], {Fire[2..]}"));
        return count == 0 ? Spawn("components: [!BonfireManager {}]").Require<BonfireManager>()
            : Spawn($"components: [!BonfireManager {{ bonfires: \"Fire*\" }}]\nchildren:{children}").Require<BonfireManager>();
    }

    private GlobalBlizzardAnim Blizzard(float density = 0.1f) => Spawn($$"""
        components:
          - !GlobalBlizzardAnim { timer: 99, barragePrefab: Piece, projectileDensity: {{density}} }
        children:
          Piece: { active: false, components: !SpriteView { sprite: fx/dot } }
        """).Require<GlobalBlizzardAnim>();
}
