/*
 * Checks how an item's text is read into its record. Each test goes through Read, which loads the
 * text over an item that already has values, so anything the text fails to set or clear shows up
 * as a leftover.
 */
namespace Corvane.Game.Tests;

public sealed class ItemTextTests : HeadlessTest
{
    /// <summary>
    /// A percentage goes to Mult and a plain number to Flat. The dashes after "on-hero" part the
    /// restrictions, and words after the value are ignored. A colon after the attribute, a missing
    /// value or a missing space after "party:" gives no effect at all, without an error.
    /// </summary>
    [Theory]
    [InlineData("ad 10", "Solo [] ad 10 0")]
    [InlineData("hp -1.5%\r", "Solo [] hp 0 -1.5")]
    [InlineData("party: armor 5", "Party [] armor 5 0")]
    [InlineData("on-hero-king: party hp 20% and more", "Party [hero,king] hp 0 20")]
    [InlineData("ad: 10", "")]
    [InlineData("party ad", "")]
    [InlineData("party:armor 5", "")]
    public void A_line_gives_the_effect_that_it_spells_out_or_none(string line, string expected)
    {
        var effects = Read(line).itemEffects.Select(effect =>
            $"{effect.Group} [{string.Join(',', effect.Restrictions)}] {effect.Attribute.Key} {effect.Attribute.Value.Flat} {effect.Attribute.Value.Mult}");

        Assert.Equal(expected, string.Concat(effects));
    }

    /// <summary>
    /// A bare word such as "consumable" sets its flag, and a written \n becomes a real line break.
    /// The missing cost falls to 0 and the old isBasic to false, but a cost that is no number
    /// throws.
    /// </summary>
    [Fact]
    public void A_text_fills_the_record_and_what_it_leaves_out_is_cleared()
    {
        var item = Read("name: Stew\r\nrarity: consumable\r\nconsumable\r\nlocked: True\r\ndescription: Hot.\\nThick.\r\n");

        Assert.Equal(("Stew", "consumable", "Hot.\nThick"), (item.Name, item.Rarity, item.DescriptionText));
        Assert.Equal((0, true, true, false), (item.Cost, item.IsConsumable, item.Locked, item.IsBasic));
        Assert.Throws<FormatException>(() => Read("cost: a lot"));
    }

    [Fact]
    public void An_effects_attribute_starts_at_nothing_and_reads_back_as_its_key_and_bracketed_value()
    {
        Assert.Equal(("", default(AttributeValue)), (new AttributeKeyValue().Key, new AttributeKeyValue().Value));
        Assert.Equal($"hp: ({new AttributeValue(0, 15)})", Read("hp 15%").itemEffects[0].Attribute.ToString());
    }

    private ItemData Read(string text)
    {
        // The old ap effect has to vanish, or the lines that should give no effect would still
        // show one.
        var item = Spawn<ItemData>("components: [!ItemData { name: Old, rarity: common, isBasic: true, itemEffects: [ap 1] }]");
        item.LoadItem("stew", text);
        return item;
    }
}
