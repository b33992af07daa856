using System.Text.RegularExpressions;

namespace Corvane.Game.Tests;

public sealed class TooltipTextTests : HeadlessTest
{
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
        var unit = Spawn<AttributeController>($"components: [!AttributeController {{ level: 1, startingKeyValues: [{stats}] }}]");
        Assert.Equal(expected, Readable(formatter.ParseAttributeValue(markup, unit)));
    }

    [Fact]
    public void A_template_is_read_from_its_starting_list_and_no_unit_adds_nothing()
    {
        var template = Template<AttributeController>("components: [!AttributeController { startingKeyValues: [ad 3] }]");
        Assert.Equal("<color=#00FF00>5</color><sprite=0>", formatter.ParseAttributeValue("(2){ad}", template));
        Assert.Equal("([1]/[2]/3)@0", Readable(formatter.ParseAttributeValue("(1/2/3){ad}", null, currentLevel: 2)));
    }

    [Theory]
    [InlineData("<color=Shady Business>a</color>", "<color=#123456>a</color>")]
    [InlineData("<color=nothing>a<color=#2f5>b", "<color=#FFFFFF>a<color=#2f5>b")]
    [InlineData("<color=ad", "<color=ad")]
    public void Colour_names_become_colours(string text, string expected) => Assert.Equal(expected, ColorManager.ReplaceColorTags(text));

    [Fact]
    public void Tier_colouring_lights_the_number_of_the_tier() =>
        Assert.Equal("Gain ([1]/2) for 3s", Readable(formatter.ColorizeByTier("Gain (1/2) for 3s", 2, Colour.White, colorAnyway: false)));

    [Fact]
    public void The_content_check_finds_texts_that_would_show_as_blanks_or_shrink_a_share_by_haste()
    {
        Content.Add("trial/skills.yaml", "components: [!TooltipPresetSkill { title: wordy }, !CustomTooltip { baseKey: unwritten }]");
        Content.Add("trial/texts.en.yaml", "skillDesc_wordy: Stuns for (3s), hastens by (25%){cdr}, or by (10%) {cdr} every (2){cdr}.");
        Assert.Collection(
            ContentCheck.Run().Errors.Where(error => error.Contains("trial/") && !error.Contains("' has no text in ")),
            error => Assert.Contains("'skillTitle_wordy'", error),
            error => Assert.Contains("'unwritten'", error),
            error => Assert.Contains("'(25%){cdr}'", error),
            error => Assert.Contains("'3s'", error));
    }

    private static string Readable(string text) =>
        RichText.Strip(Regex.Replace(Regex.Replace(text, "<color=#111111>(.*?)</color>", "[$1]"), @"<sprite=(\d+)>", "@$1"));
}
