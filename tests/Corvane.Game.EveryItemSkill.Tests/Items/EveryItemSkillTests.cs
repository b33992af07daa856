namespace Corvane.Game.Tests;

/// <summary>Takes each item whose skill leaves traces through a sparring fight, a save and the Maw.</summary>
public sealed class EveryItemSkillTests : EveryItemTest
{
    public static TheoryData<string> Skilled => Folders(withTraces: true);

    [Theory]
    [MemberData(nameof(Skilled))]
    public void An_item_does_what_it_says_and_once_sold_leaves_only_what_it_gives_for_good(string folder) => TakeThrough(folder);

    [Fact]
    public void A_hero_without_an_item_leaves_none_of_the_traces()
    {
        NewRun("knight");

        Fight(spars: true);

        Assert.Empty(Traces.Values.SelectMany(row => row.Split(' ')).Intersect(Seen));
    }
}
