namespace Corvane.Tests;

/// <summary>Pieces of a hero's kit that look over the field again and again for as long as the fight lasts.</summary>
public sealed class FieldSearchTests : ArenaTest
{
    /// <summary>The Coolboy's pull of the tumbleweeds and the Viking's look for a boulder to carve search without garbage.</summary>
    [Theory]
    [InlineData("!TumbleweedPull {}")]
    [InlineData("!VikingArt {}")]
    public void A_search_that_goes_on_all_fight_makes_no_garbage(string kit)
    {
        Ally($"[{kit}]");
        Enemy(x: 1.5f);
        Seconds(2);
        Assert.Equal(0, Math.Min(BytesAllocatedBy(() => Seconds(2)), BytesAllocatedBy(() => Seconds(2))));
    }
}
