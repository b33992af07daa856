namespace Corvane.Engine.Tests;

public sealed class TextsTests : HeadlessTest
{
    [Fact]
    public void A_lookup_tries_the_variant_then_the_key_and_a_language_falls_back_to_English()
    {
        Content.Add("a/texts.en.yaml", "{ greet: Hello, greet_duel: En garde, part: Bye }");
        Content.Add("a/texts.pt.yaml", "greet: Olá");
        Assert.Equal(("En garde", "Bye", null), (Texts.Find("greet", "_duel"), Texts.Find("part", "_duel"), Texts.Find("nothing")));

        Texts.Language = "PT";
        Assert.Equal(("Olá", "Bye", "nothing"), (Texts.Get("greet"), Texts.Get("part"), Texts.Get("nothing")));
    }

    [Fact]
    public void Numbers_in_a_text_come_from_the_content_they_describe()
    {
        Content.Add("a/kit.yaml", "children: { Hit: { components: !Probe { numbers: [0.1, 0.25], entries: [{ count: 3 }] } } }");
        Content.Add("a/texts.en.yaml", "skill: Deals ([[kit:Hit.numbers * 100]]%) [[kit:Hit/Probe.entries.0.count]] times.");

        Assert.Equal("Deals (10/25%) 3 times.", Texts.Get("skill"));
    }
}
