/*
 * Compares what a skill does in a fight with the number written in its tooltip, so that text and
 * content cannot drift apart. InAFight sets up one hero whose own skills are stopped; the test
 * then finds the skill as a child object, loads the hero's attributes where the effect scales, and
 * activates it by hand. Number cuts the figure out of the text with a pattern, and Parse turns it
 * into a value to compare.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Game.Tests;

/// <summary>A skill gives what its tooltip says it gives, at the hero's own level.</summary>
public sealed class SkillTextTests : GameTest
{
    /// <summary>The tooltip gives a number of frostbite for each level, and the hero adds the one of his own level.</summary>
    [Theory]
    [InlineData("viking", 1, "Axe", "skillDesc_vikingAxe")]
    [InlineData("viking", 3, "Axe", "skillDesc_vikingAxe")]
    [InlineData("viking", 2, "Hide/Roar", "skillDesc_vikingHide")]
    [InlineData("frostwitch", 3, "Shatter", "skillDesc_frostwitchShatter")]
    public void A_cold_hero_adds_the_frostbite_that_his_tooltip_gives_for_his_level(string id, int level, string skill, string text)
    {
        var hero = InAFight(id, level);
        var victim = Spawn<EntityController>("{ extends: units/unit, with: { body: enemies/boar/body, hp: 5000 } }");
        victim.SetTeam(Teams.Enemy, overrideOriginal: true);
        Frames(2);

        var frost = hero.SceneObject.Child(skill)!.Require<FrostbiteEffect>();
        // Loaded before Activate, because the amount depends on the hero's level, which the effect
        // takes from his attributes.
        frost.LoadAttributes(hero.Require<AttributeController>());
        frost.Activate(victim, hero, null);

        // The text lists the levels in one bracket, split by slashes. Three parts are required, so
        // that a text which lost a level fails here and not by a wrong index.
        var byLevel = Number(text, @"\(([\d/]+)\) frostbite").Split('/');
        Assert.Equal(3, byLevel.Length);
        // Levels start at 1 and the array at 0: level 3 reads the last part.
        Assert.Equal(Parse(byLevel[level - 1]), victim.Require<BuffController>().GetBuff<FrostbiteBuff>(nameof(BuffId.Frostbite))!.StackAddition);
    }

    [Fact]
    public void Each_throw_of_the_sharkmancers_hook_gives_him_the_haste_that_its_tooltip_gives()
    {
        var sharkmancer = InAFight("sharkmancer", 1);
        // Taken before the throw, so that the difference below is the hook's haste alone, without
        // what he already had.
        var haste = sharkmancer.Require<AttributeController>().GetAttribute(AttributeConstants.Cooldown).Mult;

        sharkmancer.SceneObject.Child("Hook")!.Require<AttributeDecayingEffect>().Activate(sharkmancer, sharkmancer, null);

        // Haste is counted in percent: a fraction written in its place would give him next to nothing.
        var rush = sharkmancer.Require<AttributeController>().GetAttribute(AttributeConstants.Cooldown).Mult - haste;
        // The pattern contains {cdr} literally because the text is read raw, before the formatter
        // replaces its placeholders.
        Assert.Equal(Parse(Number("skillDesc_sharkmancerHook", @"\(([\d.]+)%\) \{cdr\} haste")), rush, 0.01f);
        Assert.InRange(rush, 1f, 100f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_onis_feast_heals_him_for_what_his_tooltip_gives_for_his_level_and_twice_his_armour(int level)
    {
        var oni = InAFight("oni", level);
        var attributes = oni.Require<AttributeController>();
        var health = oni.Require<Health>();
        // With 1 health left there is room for the whole heal, and the expected value below starts
        // from that 1.
        health.SetCurrent(1, isPercentage: false);

        var meal = oni.SceneObject.Child("Feast")!.Require<HealMultiScaleEffect>();
        meal.LoadAttributes(attributes);
        meal.Activate(oni, oni, null);

        var byLevel = Number("skillDesc_oniFeast", @"heals himself for \(([\d/]+)\)").Split('/');
        Assert.Equal(3, byLevel.Length);
        // Added to the level's number: heal power once, and armour and magic damage together
        // twice.
        var scaled = attributes.GetAttribute(AttributeConstants.HealPower).Value
            + (2 * (attributes.GetAttribute(AttributeConstants.Armor).Value + attributes.GetAttribute(AttributeConstants.MagicDamage).Value));
        Assert.Equal(1 + Parse(byLevel[level - 1]) + scaled, health.GetCurrent(), 0.01f);
    }

    /// <summary>A pet that falls is called again after the wait that its tooltip gives, which the hero's haste shortens.</summary>
    [Theory]
    [InlineData("ranger", "Fox", "skillDesc_rangerFox")]
    [InlineData("sharkmancer", "Shark", "skillDesc_sharkmancerCall")]
    public void A_fallen_pet_is_called_again_after_the_wait_that_its_tooltip_gives_under_the_heros_haste(string id, string skill, string text)
    {
        var hero = InAFight(id, 1);
        var attributes = hero.Require<AttributeController>();
        // The 50 goes into the multiplying part, so it is haste in percent. It is added before the
        // call, so that both the lock-out and the tooltip reckon with it.
        attributes.AddAttributeValue(AttributeConstants.Cooldown, new AttributeValue(0f, 50f));
        var call = hero.SceneObject.Child(skill)!.Require<SummonSkill>();
        float lockOut = 0;
        // Must be subscribed before the pet dies. If the event does not come, lockOut stays 0 and
        // fails the range check below.
        call.OnSummonDieFirst += seconds => lockOut = seconds;
        // The hero's skill controller is stopped, so the pet comes only by this call; the second
        // after it gives the pet time to appear.
        call.TrySkill(out _);
        Seconds(1);
        Assert.Equal(call.SummonCap, call.SummonActive);

        World.FindAll<EntityController>().Find(unit => unit.IsOfTag("pet"))!.Require<Health>().Die();
        // Formatted with the hero's attributes, the text shows the shortened wait; the markup is
        // stripped so that the pattern finds plain digits.
        var shown = RichText.Strip(TooltipManager.Instance.formatter.ParseAttributeValue(Texts.Get(text), attributes));
        var wait = Regex.Match(shown, @"called again after ([\d.]+)");
        Assert.True(wait.Success, shown);
        // Guards against text and skill agreeing on a senseless number.
        Assert.InRange(lockOut, 5f, 6f);
        Assert.Equal(lockOut, Parse(wait.Groups[1].Value), 0.01f);
    }

    /// <summary>The hero alone in a fight that stands still, his skills stopped.</summary>
    private EntityController InAFight(string id, int level)
    {
        NewRun();
        Recruit(id, level);
        StartFight();
        CombatSpawner.Instance.StopAllRoutines();
        var hero = PartyController.Instance.PartyPairingList[0].Unit;
        // From here on a skill acts only when the test activates it, so nothing else changes the
        // values being compared.
        hero.Require<SkillController>().Stop();
        return hero;
    }

    /// <summary>
    /// Returns the pattern's first group, so the pattern needs one. A text without a match fails
    /// with its wording in the message.
    /// </summary>
    private static string Number(string key, string pattern)
    {
        var found = Regex.Match(Texts.Get(key), pattern);
        Assert.True(found.Success, $"'{Texts.Get(key)}' has no number that matches {pattern}.");
        return found.Groups[1].Value;
    }

    /// <summary>
    /// The texts write a decimal point, which a culture with a decimal comma would misread.
    /// </summary>
    private static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
}
