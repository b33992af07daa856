namespace Corvane.Game.Tests;

public sealed class ContentTests : HeadlessTest
{
    [Fact]
    public void All_content_loads_and_has_its_texts()
    {
        var errors = ContentCheck.Run().Errors;

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
