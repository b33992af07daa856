namespace Corvane.Game.Tests;

/// <summary>Takes each item that leaves no traces of a skill through a fight, a save and the Maw.</summary>
public sealed class EveryItemTests : EveryItemTest
{
    public static TheoryData<string> Plain => Folders(withTraces: false);

    [Theory]
    [MemberData(nameof(Plain))]
    public void An_item_does_what_it_says_and_once_sold_leaves_only_what_it_gives_for_good(string folder) => TakeThrough(folder);
}
