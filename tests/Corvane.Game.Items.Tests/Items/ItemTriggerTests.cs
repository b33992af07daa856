/*
 * Checks the triggers that set off an item's skill or effects: deaths, nearby crowds, heals,
 * changes of a buff, and time out of combat. Fighters carry the trigger in their kit text, the
 * test causes the event, and probes record what fired, when and on whom. Events that must not
 * count are mixed in with those that must.
 */
namespace Corvane.Tests;

public sealed class ItemTriggerTests : ArenaTest
{
    /// <summary>
    /// A skill whose probe does nothing but leave a record, to be set into a trigger's kit text
    /// wherever the cast itself is what matters.
    /// </summary>
    private const string Noted = "!TargetSelfLegoSkill { effects: [!Probe {}] }";

    /// <summary>
    /// The number is a place in the list of the dying: 0 is the plain enemy and 1 the plain ally.
    /// The two decoys die as well, one on each side, and must be passed over because of their tag.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_death_counts_only_on_the_watched_side_and_without_a_banned_tag(bool invert, int counted)
    {
        Spawn("components: [!DeathTriggerManager {}]");
        Ally($$"""- !CastOnTeamDeath { invert: {{invert}}, bannedTags: [decoy], effects: [!Probe {}] }""");
        Fighter[] dying = [Enemy(), Ally(x: 2), Enemy(x: 3, tags: "decoy"), Ally(x: 4, tags: "decoy")];
        Frames(2);

        Array.ForEach(dying, unit => unit.Hit(500));

        Assert.Equal([dying[counted].Entity], Targets);
    }

    /// <summary>
    /// The boss makes 3 and the enemy at 7 is too far to count, so nothing fires until the one at
    /// -2 brings the count to 4, at about 3.9 seconds. The cooldown of 3 then leaves room for one
    /// more cast before the end.
    /// </summary>
    [Fact]
    public void A_boss_counts_as_three_of_a_crowd_and_the_count_rests_after_a_cast()
    {
        Ally($$"""- !CastOnXEnemies { enemiesNeeded: 4, nextSkill: !CooldownLegoSkill { cooldown: 3, nextSkill: {{Noted}} } }""");
        Enemy(tags: "boss");
        Enemy(x: 7);
        Seconds(3.9f);
        Enemy(x: -2);
        Seconds(4);

        Assert.Equal(2, Probe.Activations.Count);
        Assert.InRange(Probe.Activations[0].Time, 3.9f, 4.2f);
    }

    /// <summary>
    /// Of the 50 lost, the heal gives back 5 and the trigger's own heal 10, which leaves 35. If
    /// that second heal set off the trigger again, or the hit had done so, less would be left.
    /// </summary>
    [Fact]
    public void A_heal_sets_off_its_trigger_once_even_if_the_skill_heals_and_a_hit_never_does()
    {
        var unit = Ally("- !CastOnReceiveHeal { nextSkill: !TargetSelfLegoSkill { effects: [!PercentageHealEffect { percentage: 0.1 }] } }");
        Frames(2);

        unit.Hit(50);
        unit.Entity.Heal(5, null);

        Assert.Equal(35, unit.Lost);
    }

    [Fact]
    public void Listeners_follow_their_own_buff_from_its_first_stack_to_its_end()
    {
        var unit = Ally("""
            - !StackingAttributeEffect { buffId: rage, maxStack: 3, duration: 1 }
            - !CastOnBuffChange { buffId: other, effectsReceive: [!Probe { label: came }], effectsStack: [!Probe { label: again }], effectsRemove: [!Probe { label: went }] }
            - !StackingAttributePlugin
              buffId: rage
              effectsStacksFirst: [!Probe { label: first }]
              effectsStacksGain: [!Probe { label: gain }]
              effectsStacksMax: [!Probe { label: max }]
              effectsStacksEnd: [!Probe { label: end }]
            """);
        Frames(2);

        // The fourth cast goes beyond the cap of 3 and is silent. The third reports the maximum
        // and not a gain as well.
        for (var stack = 0; stack < 4; stack++)
        {
            unit.Cast<StackingAttributeEffect>(unit);
        }

        // Longer than the buff's duration of 1, so the end is reported before the other buff
        // arrives.
        Seconds(1.5f);
        unit.Buffs.ReceiveBuff(new EmptyBuff("other", null));
        unit.Buffs.ReceiveBuff(new EmptyBuff("other", null));
        unit.Buffs.RemoveBuff("other");

        Assert.Equal("first gain max end came again went", Fired);
    }

    [Fact]
    public void A_stack_listener_lets_go_of_an_ended_buff_and_takes_a_plain_buff_of_its_id_as_none()
    {
        var unit = Ally("""
            - !StackingAttributeEffect { buffId: rage, maxStack: 3 }
            - !StackingAttributePlugin { buffId: rage, effectsStacksFirst: [!Probe { label: first }], effectsStacksGain: [!Probe { label: gain }], effectsStacksEnd: [!Probe { label: end }] }
            """);
        var plugin = unit.Kit<StackingAttributePlugin>();
        Frames(2);

        unit.Cast<StackingAttributeEffect>(unit);
        var ended = plugin.stackingBuff!;
        unit.Buffs.RemoveBuff("rage");
        // Stacking the ended buff must no longer reach the plugin. The one "gain" comes from the
        // direct call after it, and the plugin still holds the ended buff.
        ended.Stack(ended);
        plugin.ActivateStacksGain();
        Assert.Equal((ended, "first end gain"), (plugin.stackingBuff, Fired));

        // This buff has the right id but is not a stacking one, so the plugin drops its old buff,
        // holds null and fires nothing.
        unit.Buffs.ReceiveBuff(new EmptyBuff("rage", null));
        Assert.Null(plugin.stackingBuff);
        Assert.Equal("first end gain", Fired);
    }

    /// <summary>
    /// The hit at second 2 starts the wait of 3 seconds over, so the skill fires at 5. Without that
    /// it would have fired at 3, and had the heal at 4 counted too, at 7.
    /// </summary>
    [Fact]
    public void Every_hit_puts_off_the_rest_and_a_heal_does_not()
    {
        var unit = Ally($$"""- !OutOfCombatLego { outOfCombatSkill: {{Noted}} }""");
        Seconds(2);
        unit.Hit(5);
        Seconds(2);
        unit.Entity.Heal(1, null);
        Seconds(8);

        AssertFiredAt(5);
    }
}
