/*
 * Checks the component search across a small object tree and the JSON helpers, the latter by
 * reading defaults from a record and by a round trip through a converter.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Core;

public sealed class BrumelExtensionsTests : HeadlessTest
{
    [Fact]
    public void A_part_is_sought_on_the_object_then_above_it_then_below_it()
    {
        var root = World.Create("Root");
        var middle = World.Create("Middle", root);
        var (own, above, below) = (middle.Add<EntityController>(), root.Add<EntityController>(), World.Create("Leaf", middle).Add<EntityController>());

        // Each pass removes the nearest part, so the next search has to reach further. The frame
        // lets the removal take effect first.
        foreach (var expected in new[] { own, above, below })
        {
            Assert.Same(expected, middle.GetComponentPlugged<EntityController>());
            expected.DestroyComponent();
            Frames();
        }
    }

    [Fact]
    public void Missing_and_null_json_values_give_the_default()
    {
        var record = JObject.Parse("""{ "none": null, "zero": 0, "list": [], "text": "" }""");

        // Missing and null both give the default 5, but a written 0 counts as a value.
        Assert.Equal([5, 5, 0], new[] { "missing", "none", "zero" }.Select(key => record.GetValueOrDefault(key, 5)));
        // An empty text cannot serve as a list, so the default is handed back.
        Assert.Equal([5], record.GetValueOrDefault<List<int>>("text", [5]));
        Assert.Equal(["zero"], record.Properties().Where(each => !each.Value.IsNullOrEmpty()).Select(each => each.Name));
    }

    [Fact]
    public void A_record_written_with_camel_case_fields_reads_back()
    {
        var converter = new CamelCaseFieldsOnlyConverter<AttributeValue>();

        var json = JsonConvert.SerializeObject(new AttributeValue(2, 50), converter);

        Assert.Equal("""{"flat":2.0,"mult":50.0}""", json);
        Assert.Equal(new AttributeValue(2, 50), JsonConvert.DeserializeObject<AttributeValue>(json, converter));
    }
}
