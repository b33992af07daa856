namespace Corvane.Game.Tests;

public sealed class ContentTests : HeadlessTest
{
    [Fact]
    public void All_content_loads_and_has_its_texts()
    {
        var errors = ContentCheck.Run().Errors;

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_mistake_is_reported_in_one_run_where_its_value_was_written()
    {
        Content.Add("trial/base.yaml", """
            abstract: true
            params: { art: ~ }
            components:
              - !SpriteView { sprite: "icons/$(art)" }
            """);
        Content.Add("trial/unit.yaml", """
            extends: base
            with:
              art: nothing-here
            components:
              - !Health { max: lots, mxa: 3 }
              - !Nowhere {}
            children:
              Art: { at: [1, 2, 3] }
              Hat: { components: [!SpriteView { sprite: icons/no-hat }] }
            """);

        Assert.Equal(
            [
                "content/trial/unit.yaml:3: There is no Sprite 'icons/nothing-here'.",
                "content/trial/unit.yaml:5: Expected a number, not 'lots'.",
                "content/trial/unit.yaml:5: Health has no field 'mxa'",
                "content/trial/unit.yaml:6: There is no component 'Nowhere'.",
                "content/trial/unit.yaml:8: Expected [x, y] or one number for both.",
                "content/trial/unit.yaml:9: There is no Sprite 'icons/no-hat'.",
            ],
            TrialErrors().Select(error => error.Split(';')[0]));
    }

    [Fact]
    public void Unused_components_are_errors_unless_the_one_list_gives_a_reason_and_the_list_names_only_unused_ones()
    {
        var list = Content.ReadText(ContentCheck.UnusedListFile);
        Content.Add(ContentCheck.UnusedListFile, list
            .Replace("  TrailView:", "  # TrailView:")
            .Replace("  SpriteMask: ", "  SpriteMask: ''\n  Health: kept\n  Frobnicator: none\n  # "));

        var errors = ContentCheck.Run().Errors.Where(error => error.StartsWith($"content/{ContentCheck.UnusedListFile}", StringComparison.Ordinal)).ToList();

        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, error => error.Contains("component TrailView (Corvane.Engine): use it, or list it"));
        Assert.Contains(errors, error => error.Contains("'SpriteMask' needs the reason"));
        Assert.Contains(errors, error => error.Contains("Content uses Health now: take it off this list."));
        Assert.Contains(errors, error => error.Contains("There is no component 'Frobnicator'."));
    }

    private static List<string> TrialErrors() => [.. ContentCheck.Run().Errors.Where(error => error.StartsWith("content/trial/", StringComparison.Ordinal))];
}
