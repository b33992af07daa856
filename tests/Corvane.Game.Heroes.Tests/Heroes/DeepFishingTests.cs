/*
 * Checks fishing hooks: the share of health that a catch takes, and how two kinds of field lay and
 * replace their hooks. Each field is spawned from text with short timers and then watched as time
 * passes, through its child objects and its list of taken positions. DeepFishingRework lays waves
 * and forgets old places, while DeepFishing keeps a fixed number of hooks and replaces those used.
 */
namespace Corvane.Game.Tests;

public sealed class DeepFishingTests : ArenaTest
{
    [Theory]
    [InlineData(false, "", 30)]
    [InlineData(true, "", 40)]
    [InlineData(false, "boss", 45)]
    public void A_catch_takes_a_share_of_health_and_less_from_a_boss(bool ofWhatIsLeft, string tags, float left)
    {
        // From 50 health the fish loses 20 by default, 10 when the share is of what is left, and 5
        // as a boss, a quarter of the default.
        var fish = Enemy(tags: tags).WithHealth(50);
        // A C# bool prints as "True" or "False", so it is lowered to fit the text of the
        // definition.
        var hook = Ready<PercentageDamageEffect>($"!PercentageDamageEffect {{ useCurrentHP: {ofWhatIsLeft.ToString().ToLowerInvariant()} }}");

        hook.Activate(fish.Entity, null, null);

        Assert.Equal(left, fish.Health.GetCurrent(), 0.01f);
    }

    [Fact]
    public void The_field_lays_waves_of_hooks_apart_from_each_other_and_a_new_wave_after_its_pause()
    {
        var field = Spawn("""
            components:
              - !EntityController { type: Skill, team: 1, originalTeam: 1 }
              - !DeepFishingRework { amount: 5, respawnTimer: 3, initialDelay: 0.5, hookPrefab: { components: [!EntityController { type: Skill }] } }
            """).Require<DeepFishingRework>();
        int Hooks() => field.SceneObject.Children.Count;

        // Just past the initial delay of 0.5 there is one hook, and a second later all five: a
        // wave is laid hook by hook, not at once.
        Seconds(0.55f);
        Assert.Equal(1, Hooks());
        Seconds(1);
        Assert.Equal(5, Hooks());
        // A copy is taken because the field changes its own list when the next wave comes.
        var wave = field.BannedPositions.ToList();
        Assert.All(wave, one => Assert.All(wave.Where(other => other != one), other => Assert.True(Vector2.Distance(one, other) > field.minDist)));

        // By now the pause of three seconds is over. The new wave adds hooks and drops the first
        // wave's places, so these may be used again.
        Seconds(3);
        Assert.True(Hooks() > 5);
        Assert.DoesNotContain(wave[0], field.BannedPositions);
    }

    [Fact]
    public void The_field_that_lays_once_keeps_clear_of_its_reserved_places_and_replaces_a_used_hook_once()
    {
        var field = Spawn("""
            components:
              - !EntityController { type: Skill, team: 1, originalTeam: 1 }
              - !DeepFishing { amount: 12, respawnTimer: 1, initialDelay: 0, hookPrefab: { components: [!EntityController { type: Skill }, !AttributeController {}, !HookResetEffect {}] } }
            """).Require<DeepFishing>();
        Seconds(2);
        // The first five positions are reserved places without hooks, so the hooks' own positions
        // start at the sixth.
        var reserved = field.Positions.Take(5).ToList();
        Assert.All(field.Positions.Skip(5), hook => Assert.All(reserved, place => Assert.True(Vector2.Distance(hook, place) > field.minDist)));

        var used = field.SceneObject.Children[0].Require<HookResetEffect>();
        used.LoadAttributes(used.Require<AttributeController>());
        // Using the same hook twice must free one place only: 12 hooks become 11, not 10, and the
        // five reserved places stay in the count.
        used.Activate(null, null, null);
        used.Activate(null, null, null);
        Assert.Equal(5 + 11, field.Positions.Count);
        // Slightly more than the respawn time of one second brings back a single hook, for 12
        // again.
        Seconds(1.1f);
        Assert.Equal(5 + 12, field.Positions.Count);
    }
}
