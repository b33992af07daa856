/*
 * Tests templates that are referred to by name and built later, either when Value is first read or
 * by BuildDeferred in the background. Probe's "later" field holds such a reference.
 * DefersTemplates has to be set before a holder is loaded, because loading decides whether the
 * reference is built at once.
 */
namespace Corvane.Engine.Tests;

public sealed class DeferredTests : HeadlessTest
{
    public DeferredTests()
    {
        Content.Add("later/unit.yaml", "components: !Probe { number: 5 }");
        // The field name is misspelt on purpose, so the template exists but fails once it is
        // built.
        Content.Add("later/broken.yaml", "components: !Probe { nmber: 1 }");
    }

    [Fact]
    public void A_deferred_template_is_built_when_asked_for_and_copies_of_its_holder_share_it()
    {
        Content.DefersTemplates = true;
        var holder = Template<Probe>("components: !Probe { later: later/unit }");

        Assert.False(holder.later!.IsBuilt);
        var unit = holder.later.Value;

        Assert.Equal(5, unit.number);
        Assert.Same(Content.Load<Probe>("later/unit"), unit);
        // A spawned copy shares the reference itself, so the template is not built again for each
        // copy.
        Assert.Same(holder.later, World.Spawn(holder).later);
    }

    [Fact]
    public async Task Threads_that_ask_while_the_rest_is_built_in_the_background_all_get_the_one_template()
    {
        Content.DefersTemplates = true;
        // ToList loads all six holders now; left lazy, they would load only after the background
        // build had begun.
        var holders = Enumerable.Range(0, 6).Select(_ => Template<Probe>("components: !Probe { later: later/unit }")).ToList();

        // Not awaited until the askers are done, so that they compete with it.
        var background = Content.BuildDeferred();
        var asked = await Task.WhenAll(holders.Select(holder => Task.Run(() => holder.later!.Value)));
        await background;

        Assert.Single(asked.Distinct());
        Assert.All(holders, holder => Assert.True(holder.later!.IsBuilt));
    }

    [Fact]
    public async Task A_broken_deferred_template_fails_whenever_it_is_asked_for_and_is_logged_when_built_in_the_background()
    {
        Content.DefersTemplates = true;
        var holder = Template<Probe>("components: !Probe { later: later/broken }");

        // The second ask shows that a failure is thrown again and does not leave a half-built
        // value behind.
        for (int ask = 0; ask < 2; ask++)
        {
            var error = Assert.Throws<ContentException>(() => holder.later!.Value);
            Assert.StartsWith("content/later/broken.yaml:1:", error.Message);
        }

        // The background build completes without throwing; its failure goes to the log.
        await Content.BuildDeferred();
        ExpectError("no field 'nmber'");
        Assert.False(holder.later!.IsBuilt);
    }

    /// <summary>
    /// Without deferral the broken template's own file is named. With it, a missing name or a list
    /// is still caught at once and blamed on the holder, as neither needs the template built.
    /// </summary>
    [Theory]
    [InlineData(false, "later/broken", "content/later/broken.yaml:1:", "no field 'nmber'")]
    [InlineData(true, "later/missing", "content/test-1.yaml:1:", "There is no Probe 'later/missing'")]
    [InlineData(true, "[later/unit]", "content/test-1.yaml:1:", "Expected a single value")]
    public void A_mistake_that_need_not_wait_is_reported_as_the_holder_loads(bool defers, string written, string place, string problem)
    {
        Content.DefersTemplates = defers;

        var error = Assert.Throws<ContentException>(() => Template<Probe>($"components: !Probe {{ later: {written} }}"));

        Assert.StartsWith(place, error.Message);
        Assert.Contains(problem, error.Message);
    }
}
