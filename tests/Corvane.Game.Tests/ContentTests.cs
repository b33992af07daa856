/*
 * Lays small trial files over the game's own content, runs the content check and compares the
 * messages it gives. Content.Add comes first and ContentCheck.Run after it, since a run reports on
 * the content as it then stands. Messages have the form "content/file:line: text", so a test picks
 * its own by the start of the path, or through TrialErrors by the word "trial", and leaves aside
 * what its change stirs up elsewhere. The expected line numbers count from the first line of the
 * YAML text in the test, so adding a line there moves them.
 */
using System.Text.RegularExpressions;

namespace Corvane.Game.Tests;

public sealed class ContentTests : HeadlessTest
{
    [Fact]
    public void All_content_loads_and_has_its_texts()
    {
        var errors = ContentCheck.Run().Errors;

        // The joined list is the failure message, so one failing run names the whole set of
        // mistakes and not only their number.
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_mistake_is_reported_in_one_run_where_its_value_was_written()
    {
        // The base uses $(art) and $skill but has no values for them. The mistakes made with them
        // must be reported in the unit that fills them in, so no expected message names base.yaml.
        Content.Add("trial/base.yaml", """
            abstract: true
            params: { art: ~, skill: ~ }
            components:
              - !SpriteView { sprite: "icons/$(art)" }
              - !TooltipPresetSkill { title: $skill }
            """);
        // Each line from the third on, apart from the two that only open a list or a mapping,
        // holds at least one mistake. The \n in "lots\nand lots" is YAML's escape for a line
        // break, and the message must still come out on one line as 'lots and lots'.
        Content.Add("trial/unit.yaml", """
            extends: base
            with:
              art: nothing-here
              skill: trialZap
            components:
              - !Health { max: "lots\nand lots", mxa: 3 }
              - !Nowhere {}
            children:
              Art: { at: [1, 2, 3] }
              Hat: { components: [!SpriteView { sprite: icons/no-hat }] }
              Bar: { rect: { anchor: ~, size: 4 } }
            """);

        // The order counts too: by line number, with 10 after 9, and by text within a line, so
        // skillDesc stands before skillTitle. One skill name gives two messages because it needs
        // both a title and a description. Anything after a semicolon is cut off before comparing.
        Assert.Equal(
            [
                "content/trial/unit.yaml:3: There is no Sprite 'icons/nothing-here'.",
                "content/trial/unit.yaml:4: English has no text 'skillDesc_trialZap'.",
                "content/trial/unit.yaml:4: English has no text 'skillTitle_trialZap'.",
                "content/trial/unit.yaml:6: Expected a number, not 'lots and lots'.",
                "content/trial/unit.yaml:6: Health has no field 'mxa'",
                "content/trial/unit.yaml:7: There is no component 'Nowhere'.",
                "content/trial/unit.yaml:9: Expected [x, y] or one number for both.",
                "content/trial/unit.yaml:10: There is no Sprite 'icons/no-hat'.",
                "content/trial/unit.yaml:11: RectLayout cannot have an empty 'anchor': give it a value, or leave it out.",
            ],
            TrialErrors().Select(error => error.Split(';')[0]));
    }

    [Fact]
    public void Unused_components_are_errors_unless_the_one_list_gives_a_reason_and_the_list_names_only_unused_ones()
    {
        // Whichever two components the list names first: one is taken off it, the other loses its reason.
        var list = Content.ReadText(ContentCheck.UnusedListFile);
        // Entries are the lines indented by exactly two spaces with a name, a colon and a space.
        // The list must hold at least two of them, or listed[1] below throws.
        var listed = Regex.Matches(list, @"^  (\w+): ", RegexOptions.Multiline).Select(match => match.Groups[1].Value).Take(2).ToList();
        var (dropped, blank) = (listed[0], listed[1]);
        // The first entry becomes a comment. The second, say "  Foo: some reason", becomes "  Foo:
        // ''", followed by the entries Health and Frobnicator, and its old reason ends up behind a
        // comment mark on a line of its own.
        Content.Add(ContentCheck.UnusedListFile, list
            .Replace($"  {dropped}:", $"  # {dropped}:")
            .Replace($"  {blank}: ", $"  {blank}: ''\n  Health: kept\n  Frobnicator: none\n  # "));

        var errors = ContentCheck.Run().Errors.Where(error => error.StartsWith($"content/{ContentCheck.UnusedListFile}", StringComparison.Ordinal)).ToList();

        // One error for each of the four changes: an entry dropped, a reason emptied, a used
        // component listed and an unknown one listed. The count makes sure that they cause no
        // further ones in this file.
        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, error => error.Contains($"component {dropped} (") && error.Contains("): use it, or list it"));
        Assert.Contains(errors, error => error.Contains($"'{blank}' needs the reason"));
        Assert.Contains(errors, error => error.Contains("Content uses Health now: take it off this list."));
        Assert.Contains(errors, error => error.Contains("There is no component 'Frobnicator'."));
    }

    [Fact]
    public void A_component_that_code_adds_counts_as_used_only_while_content_uses_what_adds_it()
    {
        // With the spear in content the check passes without listing what it adds (the whole-content test shows that);
        // without it, both are unused.
        const string blessing = "zones/dreek/blessings/spear-rain.yaml";
        // The file is replaced by a copy of itself in which only the effect's tag differs, so
        // nothing else in the content can explain a new unused component.
        Content.Add(blessing, Content.ReadText(blessing).Replace("!SpearImpaleEffect", "!DamageEffect", StringComparison.Ordinal));

        var unused = ContentCheck.Run().UnusedComponents.ToList();
        Assert.Contains(typeof(Fights.SpearImpaleEffect), unused);
        // The blessing's YAML is changed only where it names the effect, yet the second component
        // turns unused as well: its use hangs on that of the first.
        Assert.Contains(typeof(Fights.SpearImpaleAux), unused);
    }

    [Fact]
    public void Stat_lines_need_known_tags_and_attribute_keys_and_an_item_needs_its_texts_and_its_place_in_the_list()
    {
        Content.Add("items/trial-rake/item.yaml", """
            extends: items/basic
            with:
              name: TrialRake
              icon: ../hatchet/icon
              rarity: common
              cost: 3
              stats: [ad 1, "on-front: hp 5", "on-frnt: hp 5", "xx 3", party armor 1]
            """);
        Content.Add("items/trial-rake/texts.en.yaml", "itemTitle_TrialRake: Trial rake");

        var errors = TrialErrors();

        Assert.Equal(
            [
                "content/items/trial-rake/item.yaml:3: English has no text 'itemDesc_TrialRake'.",
                "content/items/trial-rake/item.yaml:7: There is no attribute key 'xx'.",
                "content/items/trial-rake/item.yaml:7: There is no unit tag 'frnt'.",
            ],
            // The translations lacking the new texts are another rule's business.
            errors.Where(error => error.StartsWith("content/items/trial-rake/", StringComparison.Ordinal) && !error.Contains("' has no text in ", StringComparison.Ordinal)));
        // This error is placed in the listings file and not in the item's folder, so the filter
        // above does not see it. TrialErrors still keeps it, because its text names
        // items/trial-rake.
        Assert.Contains(errors, error => error.StartsWith("content/managers/listings.yaml:", StringComparison.Ordinal)
            && error.Contains("items/trial-rake is missing from ItemManager.itemList in managers/items."));
    }

    /// <summary>
    /// The key cdr is known without being declared, while zoom is known only through ownKeys. The
    /// third case shows that giving zoom a starting value does not declare it.
    /// </summary>
    [Theory]
    [InlineData("scales: [cdr, zoom]", "", "content/trial/kit.yaml:2: There is no attribute key 'zoom'.")]
    [InlineData("scales: [cdr, zoom]", "ownKeys: [zoom]", null)]
    [InlineData("scales: [cdr]", "startingKeyValues: [ad 1, zoom 2]", "content/trial/kit.yaml:3: There is no attribute key 'zoom'.")]
    public void A_kit_may_use_attribute_keys_of_its_own_once_it_declares_them(string skill, string attributes, string? error)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces stay as
        // YAML. An empty attributes string leaves a controller without any fields.
        Content.Add("trial/kit.yaml", $$"""
            components:
              - !CooldownLegoSkill { cooldown: 1, nextSkill: !TargetSelfLegoSkill {}, {{skill}} }
              - !AttributeController { {{attributes}} }
            """);

        Assert.Equal(error is null ? [] : [error], TrialErrors());
    }

    [Fact]
    public void A_scene_change_must_name_a_scene_and_the_lists_of_items_and_heroes_must_name_only_those_that_exist()
    {
        // Scene names are checked both inside a method call written as text and in a component's
        // field. Each wrong name sits near a right one or on a line of its own, and Combat, which
        // exists, must bring no message.
        Content.Add("trial/screen.yaml", """
            children:
              Back: { extends: ui/button, with: { key: Continue, clicked: LevelLoader.GoToScene(Shoppe) } }
              Next: { components: [!LoadSceneOnTrigger { sceneTarget: Combat }, !LoadSceneOnTrigger { as: lost, sceneTarget: Nowhere }] }
            """);
        // The stray entry takes the knight's line, which moves as heroes are added above him.
        var skinsLine = Content.ReadText("managers/skins.yaml").Split('\n').ToList().FindIndex(line => line.StartsWith("      knight: [", StringComparison.Ordinal)) + 1;
        Content.Add("managers/skins.yaml", Content.ReadText("managers/skins.yaml").Replace("      knight: [", "      nobody: [heroes/knight/skin]\n      knight: ["));
        // The text to replace includes the comment "# 0". If that line of the list is ever worded
        // differently, Replace changes nothing and the last assertion fails for want of its error.
        Content.Add("managers/items.yaml", Content.ReadText("managers/items.yaml").Replace("      - items/hatchet/item  # 0", "      - items/hatchet/item  # 0\n      - items/nothing/item"));

        var errors = ContentCheck.Run().Errors;

        Assert.Equal(
            [
                "content/trial/screen.yaml:2: There is no scene 'Shoppe'.",
                "content/trial/screen.yaml:3: There is no scene 'Nowhere'.",
            ],
            errors.Where(error => error.StartsWith("content/trial/", StringComparison.Ordinal)));
        // The stray hero is put in front of the knight, so it stands on the line where he was
        // found before the change. Assert.Single also fails if the same mistake is reported twice.
        Assert.Single(errors, error => error.StartsWith($"content/managers/skins.yaml:{skinsLine}:", StringComparison.Ordinal) && error.EndsWith("heroSkins has 'nobody', which is no hero's id.", StringComparison.Ordinal));
        Assert.Single(errors, error => error.StartsWith("content/managers/items.yaml:", StringComparison.Ordinal) && error.EndsWith("'items/nothing/item' names no folder of items that holds item.yaml.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_list_of_scenes_is_one_error_where_it_breaks_and_not_a_crash()
    {
        // The open bracket comes after the whole valid list, so the file breaks only at its end.
        Content.Add("scenes/index.yaml", Content.ReadText("scenes/index.yaml") + "trailing: [\n");

        var errors = ContentCheck.Run().Errors;

        Assert.Single(errors, error => error.StartsWith("content/scenes/index.yaml:", StringComparison.Ordinal) && error.Contains("Broken YAML", StringComparison.Ordinal));
        // Without a readable list any scene name would look unknown. The one real error must not
        // be buried under such messages.
        Assert.DoesNotContain(errors, error => error.Contains("There is no scene", StringComparison.Ordinal));
    }

    // A list left open in the middle of a file, with more keys after it, once reached the player as the parser's
    // own "Operation is not valid due to the current state of the object.".
    [Theory]
    [InlineData("heroes/knight/hero.yaml", "  roles: [Tank, Melee]", "  roles: [Tank, Melee", 8)]
    [InlineData("managers/items.yaml", "      - items/hatchet/item  # 0", "      - [items/hatchet/item", 10)]
    public void A_list_left_open_in_a_content_file_is_reported_in_plain_words_at_its_line(string file, string good, string broken, int line)
    {
        // The expected lines, 8 and 10, depend on how these two files are laid out now: a line
        // added above the broken one moves the number. If the good text is no longer found,
        // nothing is broken and the test fails for lack of an error.
        Content.Add(file, Content.ReadText(file).Replace(good, broken, StringComparison.Ordinal));

        var error = Assert.Single(ContentCheck.Run().Errors, error => error.StartsWith($"content/{file}:", StringComparison.Ordinal));

        // The whole message is compared, so no wording from the parser can trail behind it. The
        // doubled brace stands for a single one in an interpolated string.
        Assert.Equal($"content/{file}:{line}: Broken YAML: the file ends before every [ and {{ is closed", error);
    }

    [Fact]
    public void A_revolver_s_drum_holds_a_bullet_and_has_an_icon_for_each_count()
    {
        // A drum of 2 needs icons for 0, 1 and 2 bullets and one more, which makes 4, and it is
        // given 2. The drum of 0 has no icons either, but gets only the message about its size.
        Content.Add("trial/drums.yaml", """
            children:
              Shot: { components: [!TargetSelfLegoSkill {}] }
              Empty: { components: [!BulletCounterSkill { drum: 0, standardBulletSkill: Shot, lastBulletSkill: Shot }] }
              Short:
                components:
                  - !BulletCounterSkill { drum: 2, bulletCountSprites: [heroes/coolboy/bullets-0, heroes/coolboy/bullets-1], standardBulletSkill: Shot, lastBulletSkill: Shot }
            """);

        Assert.Equal(
            [
                "content/trial/drums.yaml:3: A drum of 0 bullets has no last bullet to fire: it holds at least one.",
                "content/trial/drums.yaml:6: A drum of 2 bullets shows 4 icons, one for each count from none to full and then Cold Eye's, not 2.",
            ],
            TrialErrors());
    }

    /// <summary>
    /// The word is looked for in the whole message and not just in the path, so errors in other
    /// files that name a trial file are kept. A new trial file needs "trial" in its path to be seen
    /// here.
    /// </summary>
    private static List<string> TrialErrors() => [.. ContentCheck.Run().Errors.Where(error => error.Contains("trial", StringComparison.Ordinal))];
}
