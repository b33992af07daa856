/*
 * Checks how YAML content becomes scene objects, templates and component fields. Most tests
 * register files in memory with Content.Add, load one by name or from text, and read the result
 * off Probe components; others work on real files through ContentFolder, or on content that lies
 * on disk. A file has to be added before the load that needs it. Host.Relaunch ends one game and
 * starts the next, wherever a test asks what outlives a game and what does not.
 */
namespace Corvane.Engine.Tests;

public sealed class LoaderTests : HeadlessTest
{
    [Fact]
    public void A_template_overrides_its_base_field_by_field_also_inside_components_written_in_place()
    {
        // Parameters arrive over two levels: hero hands 7 to the base, whose Probe reads it as
        // $number, while id passes through hero and is given by the outermost template, so
        // "$(id)-1" comes out as knight-1.
        Content.Add("units/base.yaml", """
            params: { id: nobody, number: ~ }
            components:
              - !Probe { word: "$(id)-1", number: $number, numbers: [1, 2], other: !Probe { number: 3, word: inner } }
            children: { Art: { children: { Hand: {}, Hat: {} } } }
            """);
        Content.Add("units/hero.yaml", "{ extends: base, with: { number: 7 } }");

        var probe = Template<Probe>("""
            extends: units/hero
            with: { id: knight }
            without: Art/Hat
            components:
              - !Probe { numbers: 5, colour: ink 0.5, other: { number: 4 } }
              - !Probe { as: second }
            children: { Art/Hand: { at: [1, 2] } }
            """);

        Assert.Equal(("knight-1", 7, 0.5f), (probe.word, probe.number, probe.colour.A));
        // A list is replaced and not added to: the base's [1, 2] gives way to the 5, and a lone
        // value is read as a list of one.
        Assert.Equal([5], probe.numbers);
        Assert.Equal((4, "inner"), (probe.other!.number, probe.other.word));
        // Three, because a Probe written in place under a field is a component of the object as
        // well: the merged one, its inner one and the one called second.
        Assert.Equal(3, probe.GetAll<Probe>().Count);
        Assert.Equal(new Vector2(1, 2), Assert.Single(probe.SceneObject.Child("Art")!.Children).Transform.Position);
    }

    [Fact]
    public void Each_of_five_nested_cells_refers_to_its_own_parts_and_can_be_bound_to_the_panel()
    {
        Content.Add("cell.yaml", """
            params: { index: 0, poked: ~ }
            components: !Probe { number: $index, other: Icon, poked: $poked }
            children: { Icon: { components: !Probe {} } }
            """);
        var panel = Spawn<Probe>("""
            rect: { size: [100, 50] }
            components: !Probe { as: panel, others: Cell* }
            children:
              Cell(0..4):
                extends: cell
                with: { index: $i, poked: [panel.Add($i), Icon.SetActive(false)] }
                rect: { anchor: top-left, size: 10, margin: 2 }
            """);

        // Raising the fourth cell's event runs both calls in its list. Its $i was 3 when the cell
        // was made, so the panel's number becomes 3, and Icon is looked up within that cell, so no
        // other cell's icon goes dark.
        panel.others[3].poked.Raise();

        Assert.Equal([0, 1, 2, 3, 4], panel.others.Select(cell => cell.number));
        Assert.Equal(3, panel.number);
        Assert.Equal([true, true, true, false, true], panel.others.Select(cell => cell.other!.SceneObject.IsActive));
        // The panel is 100 by 50 about the origin, so its top left corner is (-50, 25). A margin
        // of 2 and a size of 10 put the first cell from x -48 to -38 and from y 13 to 23, and the
        // icon, having no rect of its own, fills it.
        Assert.Equal(new Box(new(-48, 13), new(-38, 23)), panel.others[0].other!.Rect.WorldBounds);
    }

    [Fact]
    public void A_star_in_place_of_a_folder_names_every_file_of_that_name_one_folder_down_in_order_of_path()
    {
        // Added with b ahead of a, so that the order 1, 2 can come from the paths alone. The files
        // that must not match hold 9, and would show as extra entries.
        Content.Add("kin/b/rec.yaml", "components: !Probe { number: 2 }");
        Content.Add("kin/a/rec.yaml", "components: !Probe { number: 1 }");
        Content.Add("kin/a/other.yaml", "components: !Probe { number: 9 }");
        Content.Add("kin/c/deeper/rec.yaml", "components: !Probe { number: 9 }");
        Content.Add("kin/rec.yaml", "components: !Probe { number: 9 }");

        var probe = Template<Probe>("components: !Probe { others: [kin/*/rec, kin/a/other] }");

        Assert.Equal([1, 2, 9], probe.others.Select(each => each.number));
        // Without a star there is no pattern to match, and a star standing for the file's name,
        // not for a folder, matches nothing either.
        Assert.Empty(Content.Matching("kin/rec"));
        Assert.Empty(Content.Matching("kin/*"));
    }

    [Fact]
    public void Files_may_refer_to_each_other_and_a_template_may_be_written_in_place()
    {
        // The name two has no folder and is found beside a/one. The template written in place
        // extends it and sets 8 on itself, which must leave two's own number at 0.
        Content.Add("a/one.yaml", "components: !Probe { other: two, others: [{ extends: two, components: !Probe { number: 8 } }] }");
        Content.Add("a/two.yaml", "components: !Probe { other: a/one }");

        var one = Content.Load<Probe>("a/one");

        Assert.Same(one, one.other!.other);
        Assert.Equal((8, 0, true), (one.others[0].number, one.other.number, one.others[0].SceneObject.IsTemplate));
    }

    [Fact]
    public void A_template_loaded_ahead_is_built_on_another_thread_and_its_mistake_comes_out_of_the_next_load()
    {
        Content.Add("ahead/good.yaml", "components: !Probe { number: 3, other: bad }");
        Content.Add("ahead/bad.yaml", "components: !Probe { nmber: 1 }");
        Content.Add("ahead/fine.yaml", "components: !Probe { number: 4 }");

        Content.LoadAhead<SceneObject>("ahead/fine");
        var fine = Content.Load<Probe>("ahead/fine");
        Content.LoadAhead<SceneObject>("ahead/good");
        // Loading ahead does not throw, even though good refers to the broken file. The exception
        // waits for the Load that asks for the result, and names bad.yaml, where the mistake is,
        // not the file that was asked for.
        var error = Assert.Throws<ContentException>(() => Content.Load<Probe>("ahead/good"));

        Assert.Equal(4, fine.number);
        Assert.NotEqual(Environment.CurrentManagedThreadId, fine.MadeOnThread);
        Assert.StartsWith("content/ahead/bad.yaml:1:", error.Message);
        Assert.Contains("no field 'nmber'", error.Message);
    }

    [Fact]
    public void A_name_finds_from_the_metadata_the_same_types_that_loading_every_type_finds()
    {
        var scanned = ContentTypes.All.ToLookup(type => type.Name);

        Assert.Contains(scanned, types => types.Key == nameof(Probe));
        // Named must give the same types in the same order as the full scan, also where several
        // types share a name.
        Assert.All(scanned, types => Assert.Equal(types, ContentTypes.Named(types.Key)));
        Assert.Empty(ContentTypes.Named("<Module>"));
    }

    [Theory]
    [InlineData("components:\n  - !Prob {}", 2, "no component 'Prob'")]
    [InlineData("components:\n  - !Probe\n    nmber: 1", 3, "no field 'nmber'")]
    [InlineData("components:\n  - !Probe\n    number: many", 3, "whole number")]
    [InlineData("components:\n  - !Probe\n    numbers: [1, NaN]", 3, "finite number")]
    [InlineData("components:\n  - !Probe\n    numbers: [-Infinity]", 3, "finite number")]
    [InlineData("components:\n  - !Probe\n    numbers: [1e39]", 3, "finite number")]
    [InlineData("components:\n  - !Probe\n    other: Nobody", 3, "Nothing is called 'Nobody'")]
    [InlineData("components:\n  - !Probe\n    poked: Dance", 3, "no public method 'Dance'")]
    [InlineData("components:\n  - !Probe { other: !Probe { as: inner } }\n  - !Probe { as: inner }", 3, "already has a component called")]
    [InlineData("components:\n  - !Probe\n    entries: [!Process {}]", 3, "not a kind of Entry")]
    [InlineData("components:\n  - !Probe\n    poked: ~", 3, "Probe cannot have an empty 'poked'")]
    [InlineData("name: x\nrect:\n  anchor:\n  size: 4", 3, "RectLayout cannot have an empty 'anchor'")]
    [InlineData("name: x\nrect: ~", 2, "Expected a value here")]
    [InlineData("name: x\nextends: top", 2, "in a circle")]
    [InlineData("name: x\nwith: { size: 1 }", 2, "parameter 'size'")]
    [InlineData("name: x\nchildren:\n  Art/Hand: {}", 3, "no child 'Art'")]
    [InlineData("name: x\ncomponents: a: b", 2, "Broken YAML")]
    [InlineData("name: x\ncomponents: [ !Probe {}", 3, "Broken YAML")]
    public void A_mistake_is_reported_where_it_was_written_even_through_extends(string yaml, int line, string problem)
    {
        Content.Add("bad.yaml", yaml);
        Content.Add("top.yaml", "extends: bad");

        var error = Assert.Throws<ContentException>(() => Content.Load<SceneObject>("top"));

        Assert.StartsWith($"content/bad.yaml:{line}:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>So deep a nest once ended the whole process, the content check with it, for want of stack and with no word of where.</summary>
    [Fact]
    public void A_nest_deeper_than_any_content_needs_is_a_mistake_named_where_it_was_written()
    {
        // The brackets all stand on the third line, so that is the line to be named however deep
        // the reader gets before it stops.
        const int deep = 100_000;
        Content.Add("bad.yaml", "name: x\ncomponents:\n  - " + new string('[', deep) + new string(']', deep));

        var error = Assert.Throws<ContentException>(() => Content.Load<SceneObject>("bad"));

        Assert.StartsWith("content/bad.yaml:3:", error.Message);
        Assert.Contains($"nested more than {YamlReader.DeepestNesting} deep", error.Message);
    }

    [Theory]
    [InlineData(new byte[] { 0x68, 0xC3, 0xA9 })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x68, 0x69 })]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x68, 0x00 })]
    [InlineData(new byte[] { 0xFE, 0xFF, 0x00, 0x68 })]
    [InlineData(new byte[] { 0x68, 0xFF, 0xC3 })]
    [InlineData(new byte[] { })]
    public void A_content_file_reads_as_the_framework_reads_text_with_or_without_a_mark_and_with_broken_bytes(byte[] bytes)
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bytes);

            // The framework's own reader is the reference, so no expected text is written out:
            // marks that choose an encoding and bytes that fit none must be treated just as
            // File.ReadAllText treats them.
            Assert.Equal(File.ReadAllText(path), ContentFolder.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_that_changes_on_disk_is_parsed_again_by_the_next_game_and_one_that_does_not_is_shared()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-content-");
        try
        {
            var path = Path.Combine(folder.FullName, "changing.yaml");
            File.WriteAllText(path, "components: !Probe { number: 1 }");
            var first = ContentFolder.Document(path);
            // The new text is one character longer, so the two versions differ in size even if
            // both writes fall on the same tick of the file's clock. Within the running game the
            // document already parsed is still handed out.
            File.WriteAllText(path, "components: !Probe { number: 22 }");
            Assert.Same(first, ContentFolder.Document(path));

            Host.Relaunch();
            var second = ContentFolder.Document(path);
            // A second relaunch with the file untouched: the document parsed by the game before
            // must come back as the same object, and still be readable.
            Host.Relaunch();

            Assert.Equal("22", Root(second)["components"]?["number"]?.Text);
            Assert.Same(second, ContentFolder.Document(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_file_added_by_a_game_is_seen_as_last_written_and_by_that_game_only()
    {
        var onDisk = Content.Document("palette.yaml");
        Content.Add("palette.yaml", "{ mine: 1 }");
        var added = Content.Document("palette.yaml");
        // Asking twice gives one parsed object, until another Add under the same name replaces the
        // text.
        Assert.Same(added, Content.Document("palette.yaml"));
        Content.Add("palette.yaml", "{ mine: 2 }");
        var rewritten = Content.Document("palette.yaml");

        Host.Relaunch();

        Assert.Equal(("1", "2"), (Root(added)["mine"]?.Text, Root(rewritten)["mine"]?.Text));
        // The added text went with its game, and the document from disk was neither changed nor
        // parsed again meanwhile.
        Assert.Same(onDisk, Content.Document("palette.yaml"));
    }

    [Theory]
    [InlineData("ui/body.yaml")]
    [InlineData("ui/ui/body.yaml")] // found first from beside the paragraph
    public void A_template_from_disk_gives_each_game_objects_of_its_own_and_a_game_that_adds_its_base_sees_only_its_own(string baseFile)
    {
        var first = Content.Load<SceneObject>("ui/paragraph");
        Host.Relaunch();
        var second = Content.Load<SceneObject>("ui/paragraph");
        Host.Relaunch();
        Content.Add(baseFile, "components: !Probe { number: 5 }");
        var changed = Content.Load<SceneObject>("ui/paragraph");
        Host.Relaunch();
        var after = Content.Load<SceneObject>("ui/paragraph");

        // Four loads of two components each make 8, and any component shared between games would
        // bring the distinct count below that. The Label comes from the base, so the game that
        // replaces the base has a Probe and no Label, and the next game has the Label back.
        Assert.Equal(8, new[] { first, second, changed, after }.SelectMany(each => each.Components).Distinct().Count());
        Assert.All(new[] { second, after }, each => Assert.Equal(["Label", "Fit"], each.Components.Select(component => component.GetType().Name)));
        Assert.Equal(5, changed.Get<Probe>()?.number);
        Assert.Null(changed.Get<Label>());
    }

    /// <summary>
    /// Wraps a parsed node so that a test can walk it by key and read the text at the end.
    /// </summary>
    private static Value Root(YamlNode node) => new(node, new Scope(null));
}
