/*
 * Spawns small tables of attributes from content text and checks how values are parsed, rounded,
 * inherited, snapshotted, cloned and shared. Each test builds its tables through Table, links them
 * with SetNewOwner where one is to read another, then asserts on GetAttribute. An AttributeValue
 * holds a flat part and a percentage, and most tests turn on how the two are treated apart.
 */
namespace Corvane.Game.Tests.Core;

public sealed class AttributeTests : HeadlessTest
{
    [Fact]
    public void Content_writes_attributes_as_short_lines_and_repeated_keys_add_up()
    {
        var unit = Table("startingKeyValues: [ad 5, cdr 20%, hp 10 -50%, ad 2.5]");

        Assert.Equal(new AttributeValue(7.5f, 0), unit.GetAttribute("ad"));
        // The percentage scales the number it is added to: 10 with 20% gives 12.
        Assert.Equal(12f, 10f + unit.GetAttribute("cdr"), 3);
        Assert.Equal(5f, unit.GetAttribute("hp").Value);
        // Three levels are listed and level 7 is asked for, so the last entry, 30%, answers.
        Assert.Equal(new AttributeValue(0, 30), AttKeyValueList.Parse("cdr 10%/20%/30%").GetAttKeyLevel(7).Value);
        // 1e39 is beyond the range of a float, so it is refused along with NaN and infinity.
        Assert.All(["ad five", "ad NaN", "ad Infinity%", "ad 1e39"], text => Assert.Throws<FormatException>(() => AttKeyValue.Parse(text)));
    }

    /// <summary>
    /// 0.125 is exact in binary, hence a true tie that goes to the even 0.12. The float nearest
    /// 1.005 lies just below it, so it gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(1.005f, 1f)]
    [InlineData(-0.125f, -0.12f)]
    public void Added_flat_parts_are_rounded_to_two_decimals_with_ties_to_even(float added, float stored)
    {
        var unit = Table("");
        unit.AddAttributeValue("ad", added);

        Assert.Equal(stored, unit.GetAttribute("ad").Flat);
    }

    [Fact]
    public void A_shot_reads_through_its_owners_until_they_are_gone()
    {
        var (hero, pet, shot) = (Table("level: 2, startingKeyValues: [dmg 9]"), Table(""), Table("startingKeyValues: [dmg 1]"));
        pet.SetNewOwner(hero);
        shot.SetNewOwner(pet);
        Assert.Equal((9f, 2), (shot.GetAttribute("dmg").Flat, shot.GetLevel()));

        // Only the middle link goes; the hero still lives, yet the shot falls back to its own 1.
        pet.SceneObject.Destroy();
        Frames();

        Assert.Equal(1f, shot.GetAttribute("dmg").Flat);
    }

    /// <summary>
    /// An empty key list keeps the whole of the owner's table, while a list that names only ad
    /// leaves hp at 0.
    /// </summary>
    [Theory]
    [InlineData("[]", 10f)]
    [InlineData("[ad]", 0f)]
    public void A_snapshot_keeps_what_its_owner_had_when_it_died(string keys, float keptHp)
    {
        var (owner, snapshot) = (Table("startingKeyValues: [ad 5, hp 10]"), Table($"isSnapshot: true, startingKeyValues: {keys}"));
        snapshot.SetNewOwner(owner);
        owner.AddAttributeValue("ad", 1);

        // Switching the owner off is the moment of the copy: ad is 5 + 1 = 6 by then, and the 100
        // added later must not show.
        owner.SceneObject.SetActive(false);
        owner.AddAttributeValue("ad", 100);

        Assert.Equal((6f, keptHp), (snapshot.GetAttribute("ad").Flat, snapshot.GetAttribute("hp").Flat));
    }

    [Fact]
    public void Cloning_replaces_the_table_and_announces_only_the_level()
    {
        var (record, unit) = (Table("level: 1, startingKeyValues: [ad 4 20%]"), Table("startingKeyValues: [ap 3]"));
        List<string> heard = [];
        unit.OnAttributeChange += heard.Add;
        unit.OnLevelChange += level => heard.Add($"level {level}");

        unit.CloneAttributes(record, 0.5f);

        Assert.Equal(["level 1"], heard);
        Assert.Equal([new("ad", new AttributeValue(2, 10))], unit.GetAttributeValues().ToList());
    }

    /// <summary>
    /// With a factor of 0.5, 12 becomes 6 and the 40% stays whole; only where the flat part is 0 is
    /// the percentage halved, to 20.
    /// </summary>
    [Theory]
    [InlineData("ad 12 40%", 6f, 40f)]
    [InlineData("ad 0 40%", 0f, 20f)]
    public void A_derived_table_reads_its_owner_at_a_share_of_the_flat_part_or_else_of_the_percentage(string owned, float flat, float mult)
    {
        var owner = Table($"startingKeyValues: [{owned}]");
        var derived = Spawn<DerivativeAttributeController>("components: [!DerivativeAttributeController { factor: 0.5 }]");
        Assert.Throws<InvalidOperationException>(() => derived.GetAttribute("ad"));

        derived.SetNewOwner(owner);

        Assert.Equal(new AttributeValue(flat, mult), derived.GetAttribute("ad"));
        Assert.Equal(new AttributeValue(flat, mult), derived.GetAttributeValues()["ad"]);
        Assert.Equal(owner.GetStartingKeyValues()[0].Value * 0.5f, derived.GetStartingKeyValues()[0].Value);
    }

    private AttributeController Table(string fields) => Spawn<AttributeController>($"components: [!AttributeController {{ {fields} }}]");
}
