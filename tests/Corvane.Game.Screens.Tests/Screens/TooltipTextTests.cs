/*
 * Checks how tooltip markup becomes readable text and how the content check judges the texts that
 * carry it. The constructor spawns a colour manager and a formatter with known colours, and the
 * markup tests pass results through Readable, which turns faded numbers and icons into short marks
 * that can be compared. The content tests add small YAML files under trial/, run ContentCheck over
 * the content, and compare the filtered errors in order, so an extra, missing or reordered error
 * fails them.
 */
using System.Text.RegularExpressions;

namespace Corvane.Game.Tests;

public sealed class TooltipTextTests : HeadlessTest
{
    /// <summary>
    /// Spawned along with the ColorManager, whose dictionary also feeds the static
    /// ColorManager.ReplaceColorTags. The faded colour set here must stay equal to the one that
    /// Readable looks for.
    /// </summary>
    private readonly TooltipTextFormatting formatter;

    public TooltipTextTests() => formatter = Spawn<TooltipTextFormatting>("""
        components:
          - !ColorManager { colorDict: { ad: "#00ff00", shadybusiness: "#123456" } }
          - !TooltipTextFormatting { colorFaded: "#111111" }
        """);

    /// <summary>The unit is at its second level. In the results, faded numbers stand in square brackets and @N is an icon.</summary>
    [Theory]
    [InlineData("(10/20/30){ad-50/75/100}", "ad 40", "([40]/50/[60]) (+[50]/75/[100]%@0)")]
    [InlineData("(1){ad-50}{ap-25}", "ad 4, ap 8", "5 (+50%@0)(+25%@25)")]
    [InlineData("(10){ad}", "ad 10 50%", "25@0")]
    [InlineData("(10){ad}{dmg}", "ad 10, dmg 50%", "30@0")]
    [InlineData("(10%){dmg}", "dmg 20%", "30% ")]
    [InlineData("(6){cdr}", "cdr 50%", "4@1")]
    [InlineData("(6){haste}", "cdr 50%", "9@1")]
    [InlineData("{ad}(10)", "ad 5", "@010")]
    [InlineData("(2.1) (2.3) (12.349) (-0.001) (1234.1)", "", "2.1 2.3 12.34 -0.01 1234.1")]
    [InlineData("Hits(passive)\r hard", "", "Hits hard")]
    public void Markup_shows_the_numbers_of_the_unit(string markup, string stats, string expected)
    {
        // Levels count from zero, so level 1 picks the middle of three values. That level's share
        // is added to all three numbers: 75% of 40 ad is 30, which makes 10/20/30 read 40/50/60.
        var unit = Spawn<AttributeController>($"components: [!AttributeController {{ level: 1, startingKeyValues: [{stats}] }}]");
        // Damage multiplies a plain number after ad is added, (10 + 10) * 1.5 = 30, but adds to a
        // percentage, 10% + 20% = 30%. With cdr at 50%, {cdr} divides, 6 / 1.5 = 4, and {haste}
        // multiplies, 6 * 1.5 = 9. A placeholder ahead of its number only draws its icon. Decimals
        // beyond the second are rounded down, so 12.349 gives 12.34 and -0.001 gives -0.01.
        Assert.Equal(expected, Readable(formatter.ParseAttributeValue(markup, unit)));
    }

    [Fact]
    public void A_template_is_read_from_its_starting_list_and_no_unit_adds_nothing()
    {
        // A template is not spawned, so its ad has to come from startingKeyValues: 2 + 3 = 5.
        var template = Template<AttributeController>("components: [!AttributeController { startingKeyValues: [ad 3] }]");
        Assert.Equal("<color=#00FF00>5</color><sprite=0>", formatter.ParseAttributeValue("(2){ad}", template));
        // Without a unit the level comes from currentLevel, also counted from zero: 2 lights the
        // third number, and {ad} adds only its icon.
        Assert.Equal("([1]/[2]/3)@0", Readable(formatter.ParseAttributeValue("(1/2/3){ad}", null, currentLevel: 2)));
    }

    /// <summary>
    /// Names match without regard to case or spaces, an unknown name turns white, a hex colour is
    /// kept, and a tag that is never closed is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("<color=Shady Business>a</color>", "<color=#123456>a</color>")]
    [InlineData("<color=nothing>a<color=#2f5>b", "<color=#FFFFFF>a<color=#2f5>b")]
    [InlineData("<color=ad", "<color=ad")]
    public void Colour_names_become_colours(string text, string expected) => Assert.Equal(expected, ColorManager.ReplaceColorTags(text));

    /// <summary>
    /// The tier counts from one, unlike currentLevel: tier 2 lights the second number. The 3
    /// outside the brackets is left alone.
    /// </summary>
    [Fact]
    public void Tier_colouring_lights_the_number_of_the_tier() =>
        Assert.Equal("Gain ([1]/2) for 3s", Readable(formatter.ColorizeByTier("Gain (1/2) for 3s", 2, Colour.White, colorAnyway: false)));

    [Fact]
    public void The_content_check_finds_texts_that_would_show_as_blanks_or_shrink_a_share_by_haste()
    {
        Content.Add("trial/skills.yaml", "components: [!TooltipPresetSkill { title: wordy }, !CustomTooltip { baseKey: unwritten }]");
        // Two of these four must be reported: (3s) is no number, and (25%){cdr} would have haste
        // divide a percentage. The space in (10%) {cdr} keeps the two apart, and (2){cdr} is an
        // ordinary cooldown.
        Content.Add("trial/texts.en.yaml", "skillDesc_wordy: Stuns for (3s), hastens by (25%){cdr}, or by (10%) {cdr} every (2){cdr}.");
        Assert.Collection(
            ContentCheck.Run().Errors.Where(error => error.Contains("trial/") && !error.Contains("' has no text in ")),
            error => Assert.Contains("'skillTitle_wordy'", error),
            error => Assert.Contains("'unwritten'", error),
            error => Assert.Contains("'(25%){cdr}'", error),
            error => Assert.Contains("'3s'", error));
    }

    /// <summary>
    /// The party's hero jabs every second and its duel form, as its kit, every two; both kick more often at level 3; the
    /// duel's drum beats for three seconds where the party's beats for seven, and the duel's egg hatches liches that
    /// bank more than the party's. Each text must read the number of the form that it is shown for, at every level.
    /// </summary>
    [Fact]
    public void The_content_check_finds_texts_that_show_another_form_s_number()
    {
        // Both forms extend this kit, so both inherit the swap of Kick, 3 s, for KickL3, 2.5 s, at
        // level 3.
        Content.Add("trial/kit.yaml", """
            abstract: true
            components: [!Health { max: 10 }, !EntityController {}, !Level3Activator { activateOnLevel3: [KickL3], deactivateOnLevel3: [Kick] }]
            children:
              Jab: { components: [!CooldownLegoSkill { cooldown: 2, nextSkill: !TargetSelfLegoSkill {} }] }
              Kick: { components: [!CooldownLegoSkill { cooldown: 3, nextSkill: !TargetSelfLegoSkill {} }] }
              KickL3: { components: [!CooldownLegoSkill { cooldown: 2.5, nextSkill: !TargetSelfLegoSkill {} }] }
            """);
        // Overrides only Jab's cooldown, so the party jabs every 1 s while the duel form below
        // keeps the kit's 2 s.
        Content.Add("trial/unit.yaml", "extends: kit\nchildren: { Jab: { components: [!CooldownLegoSkill { cooldown: 1 }] } }");
        Content.Add("trial/duel.yaml", "extends: kit");
        Content.Add("trial/hero.yaml", "components: [!HeroDataRework { id: trial, name: Trial, heroPrefab: unit, duelPrefab: duel }]\nchildren: { Jab: { components: [!TooltipPresetSkill { title: trialJab }] }, Kick: { components: [!TooltipPresetSkill { title: trialKick }] } }");
        Content.Add("trial/drum.yaml", "extends: items/war-drum/item\nwith: { name: TrialDrum }\ncomponents: [!ItemData { duelOverride: drum-duel }]");
        Content.Add("trial/drum-duel.yaml", """
            extends: items/special
            with: { name: TrialDrum, icon: items/war-drum/icon, rarity: rare, cost: 5 }
            children:
              Skill: { components: [!CastOnCombatStart { nextSkill: !TargetSelfLegoSkill { effects: !GenericAttributeEffect { as: beat, attributeKey: cdr, attributeValue: 25%, duration: 3 } } }] }
            """);
        // Placed in the lich's own folder, so that the game's existing lich text, which reads 30,
        // is compared with a duel form holding 40.
        Content.Add("heroes/lich/lich-shadow.yaml", "extends: lich\ncomponents: [!PhylacteryCharge { maxCharge: 40 }]");
        // The expected errors quote line numbers of this text, so a line inserted here shifts
        // them. The skillCd_trialJab pair must raise no error: the party's text reads 1, and its
        // _duel version reads 2 from both kit and duel.
        Content.Add("trial/texts.en.yaml", """
            heroDescNew_Trial: "Jabs every [[kit:Jab/CooldownLegoSkill.cooldown]] s."
            heroDescNew_Trial_duel: "Jabs every [[unit:Jab/CooldownLegoSkill.cooldown]] s."
            skillTitle_trialJab: Jab
            skillCd_trialJab: "Every ([[unit:Jab/CooldownLegoSkill.cooldown]])"
            skillCd_trialJab_duel: "Every ([[kit:Jab/CooldownLegoSkill.cooldown]]), or ([[duel:Jab/CooldownLegoSkill.cooldown]])"
            skillDesc_trialJab: "Jabs every [[unit:Jab/CooldownLegoSkill.cooldown]] s."
            skillTitle_trialKick: Kick
            skillDesc_trialKick: "Kicks every [[unit:Kick/CooldownLegoSkill.cooldown]] s."
            skillTitle_TrialDrum: Drum
            skillDesc_TrialDrum: "For [[drum:beat.duration]] s."
            """);
        // The lich's error comes first, then those of the trial texts. The kick is reported twice,
        // once for each form, because both swap it at level 3.
        Assert.Collection(
            ContentCheck.Run().Errors.Where(error => (error.StartsWith("content/trial/texts.", StringComparison.Ordinal) && !error.Contains("' has no text in ")) || error.StartsWith("content/heroes/lich/texts.en.yaml", StringComparison.Ordinal)),
            error => Assert.EndsWith(" 'skillDesc_lichPhylactery' in EN reads 30 from [[lich:PhylacteryCharge.maxCharge]], but a duel brings heroes/lich/lich-shadow in its place, which holds 40: give it a 'skillDesc_lichPhylactery_duel' that reads the duel's.", error),
            error => Assert.EndsWith(":1: 'heroDescNew_Trial' in EN reads 2 from [[kit:Jab/CooldownLegoSkill.cooldown]], but the party's trial/unit holds 1.", error),
            error => Assert.EndsWith(":2: 'heroDescNew_Trial_duel' in EN reads 1 from [[unit:Jab/CooldownLegoSkill.cooldown]], but the duel's trial/duel holds 2.", error),
            error => Assert.EndsWith(":6: In a duel 'skillDesc_trialJab' in EN reads 1 from [[unit:Jab/CooldownLegoSkill.cooldown]], but the duel's trial/duel holds 2: give it a 'skillDesc_trialJab_duel' that reads the duel's.", error),
            error => Assert.EndsWith(":8: 'skillDesc_trialKick' in EN reads 3 from [[unit:Kick/CooldownLegoSkill.cooldown]], but at level 3 the duel's trial/duel has KickL3 in the place of Kick, and it holds 2.5.", error),
            error => Assert.Contains(":8: 'skillDesc_trialKick' in EN reads 3 from [[unit:Kick/CooldownLegoSkill.cooldown]], but at level 3 the party's trial/unit has KickL3", error),
            error => Assert.Contains(":10: In a duel 'skillDesc_TrialDrum' in EN reads 7 from [[drum:beat.duration]], but the duel's trial/drum-duel holds 3", error));
    }

    /// <summary>
    /// Faded numbers and sprites must be rewritten before Strip, which would remove their tags and
    /// the difference with them. The lazy match gives each faded number its own brackets.
    /// </summary>
    private static string Readable(string text) =>
        RichText.Strip(Regex.Replace(Regex.Replace(text, "<color=#111111>(.*?)</color>", "[$1]"), @"<sprite=(\d+)>", "@$1"));
}
