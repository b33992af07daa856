/*
 * Tests a list that lets its entries be removed while it is being walked. Removing leaves a null
 * hole, so the places of the others hold still until the holes are closed by reading Entries or by
 * CloseManyHoles. Entries carry their own place, reached through EntryPlace, which is how Remove
 * finds them without a search. Listed builds a list with one entry per letter, and Names turns the
 * result back into letters, with a dash for a hole.
 */
namespace Corvane.Engine.Tests;

public sealed class PlacedListTests
{
    [Theory]
    [InlineData("", "abcdef")]
    [InlineData("a", "bcdef")]
    [InlineData("ce", "abdf")]
    [InlineData("f", "abcde")]
    [InlineData("bcd", "aef")]
    [InlineData("fedcba", "")]
    public void Holes_close_in_order_and_every_entry_knows_its_new_place(string removed, string kept)
    {
        var (list, entries) = Listed("abcdef");
        foreach (char name in removed)
        {
            list.Remove(entries[name - 'a']);
        }

        Assert.Equal(kept, Names(list.Entries));
        for (var i = 0; i < kept.Length; i++)
        {
            // Places count from one, which leaves 0 to mean not listed: with "ce" removed, d is
            // third and its Place is 3.
            Assert.Equal(i + 1, entries[kept[i] - 'a'].Place);
        }

        Assert.All(removed, name => Assert.Equal(0, entries[name - 'a'].Place));
    }

    [Fact]
    public void A_walk_sees_a_hole_where_an_entry_left_and_what_was_added_meanwhile_only_after_it()
    {
        var (list, entries) = Listed("abc");
        var walked = "";
        // The count is taken before the loop, so d, added during the first round, lies beyond the
        // end of this walk.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            walked += list[i]?.Name ?? '-';
            if (i == 0)
            {
                list.Remove(entries[1]);
                list.Add(new Entry('d'));
            }
        }

        Assert.Equal("a-c", walked);
        Assert.Equal(3, entries[2].Place);
        // Reading Entries closes the hole, so c moves from place 3 to 2.
        Assert.Equal("acd", Names(list.Entries));
        Assert.Equal(2, entries[2].Place);

        // Taking out an entry twice makes one hole only: nothing else is lost.
        list.Remove(entries[0]);
        list.Remove(entries[0]);
        Assert.Equal("cd", Names(list.Entries));
    }

    [Fact]
    public void Before_a_walk_a_few_holes_stay_where_they_are_and_close_once_they_are_an_eighth_of_the_list()
    {
        var (list, entries) = Listed("abcdefghijklmnop");
        list.Remove(entries[1]);
        list.CloseManyHoles();
        // One hole in sixteen is less than an eighth, so the count still includes it. Two in
        // sixteen reach the eighth, and the count drops to 14.
        Assert.Equal(16, list.Count);
        Assert.Null(list[1]);
        Assert.Equal(3, entries[2].Place);

        // An entry behind a hole that stayed still leaves by its place, and the second hole closes both.
        list.Remove(entries[2]);
        Assert.Null(list[2]);
        list.CloseManyHoles();
        Assert.Equal(14, list.Count);
        Assert.Equal("adefghijklmnop", Names(list.Entries));
        Assert.Equal(2, entries[3].Place);
    }

    [Fact]
    public void An_entry_listed_before_the_list_was_cleared_leaves_alone_the_one_now_in_its_place()
    {
        var (list, entries) = Listed("ab");
        list.Clear();
        var fresh = new Entry('c');
        list.Add(fresh);

        // The old a was at place 1, where c now stands, so a removal that went by the place alone
        // would take out c.
        list.Remove(entries[0]);
        list.Remove(entries[1]);
        Assert.Equal("c", Names(list.Entries));
        Assert.Equal(1, fresh.Place);
    }

    private static (PlacedList<Entry, EntryPlace> List, Entry[] Entries) Listed(string names)
    {
        var list = new PlacedList<Entry, EntryPlace>(default);
        var entries = names.Select(name => new Entry(name)).ToArray();
        Array.ForEach(entries, list.Add);
        return (list, entries);
    }

    private static string Names(ReadOnlySpan<Entry?> entries)
    {
        var names = "";
        foreach (var entry in entries)
        {
            names += entry?.Name ?? '-';
        }

        return names;
    }

    private sealed class Entry(char name)
    {
        public int Place;

        public char Name => name;
    }

    private readonly struct EntryPlace : IPlace<Entry>
    {
        public ref int Of(Entry entry) => ref entry.Place;
    }
}
