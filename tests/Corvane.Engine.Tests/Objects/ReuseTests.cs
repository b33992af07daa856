namespace Corvane.Engine.Tests;

public sealed class ReuseTests : HeadlessTest
{
    private const string Shot = """
        name: Shot
        components: [!Marker { number: 3 }]
        children:
          Art: { at: [1, 0], components: [!SpriteView {}] }
        """;

    [Fact]
    public void A_retired_copy_is_found_until_the_frame_ends_then_comes_back_as_its_template_has_it_and_starts_again()
    {
        var template = Template<SceneObject>(Shot);
        var first = World.SpawnReused(template.Require<Marker>(), new Vector2(2, 0));
        first.SceneObject.SetActive(true);
        Frames();
        var art = first.SceneObject.Child("Art")!;
        (first.number, first.hits) = (9, 5);
        art.Transform.LocalPosition = new Vector2(4, 4);
        art.Transform.TweenScale(new Vector2(3), 1);
        first.SceneObject.Retire();

        Assert.True(first.SceneObject.IsActive);
        Assert.NotSame(first, World.SpawnReused(template.Require<Marker>(), Vector2.Zero));
        Frames();

        var second = World.SpawnReused(template.Require<Marker>(), new Vector2(-1, 0));
        Assert.Same(first, second);
        Assert.Equal((3, 0, new Vector2(1, 0), Vector2.One), (second.number, second.hits, art.Transform.LocalPosition, art.Transform.Scale));
        second.SceneObject.SetActive(true);
        Frames(10);
        Assert.Equal((2, Vector2.One), (second.starts, art.Transform.Scale));
    }

    [Theory]
    [InlineData("components: [!Marker {}, !Probe {}]", false)]
    [InlineData("components: [!Marker {}]", true)]
    public void A_copy_is_taken_again_only_if_every_part_of_it_can_start_afresh_and_it_kept_its_shape(string yaml, bool growsAChild)
    {
        var template = Template<SceneObject>(yaml);
        var first = World.SpawnReused(template, Vector2.Zero);
        first.SetActive(true);
        if (growsAChild)
        {
            World.Create("Trail", first);
        }

        first.Retire();
        Frames();

        Assert.NotSame(first, World.SpawnReused(template, Vector2.Zero));
        Frames();
        Assert.False(first.Exists());
    }

    // Summons and clones come and go all fight long, and each of their blows keeps a spare of its visual: one that
    // comes in the place of one that went finds the spare that the other left, and only more owners at once make more.
    [Fact]
    public void Spares_are_shared_among_their_owners_so_that_an_owner_in_place_of_one_gone_makes_none()
    {
        var template = Template<SceneObject>(Shot);
        int Copies() => World.Roots.Count(root => root.Name == "Shot");

        World.KeepSpare(template);
        World.KeepSpare(template);
        World.ReleaseSpare(template);
        World.KeepSpare(template);
        Assert.Equal(2, Copies());

        World.KeepSpare(template);
        Assert.Equal(3, Copies());
        var taken = Enumerable.Range(0, 3).Select(_ => World.SpawnReused(template, Vector2.Zero)).ToList();
        Assert.Equal((3, 3), (taken.Distinct().Count(), Copies()));
    }

    // A strike whose warning went before it, and which carries the flash of its blow, is whole again when taken, and
    // the flash waits for its own next showing, which the end it had been given no longer cuts short.
    [Fact]
    public void A_copy_whose_part_retired_first_and_that_carries_another_copy_is_taken_again_whole_and_gives_the_other_back()
    {
        var (template, flashTemplate) = (Template<SceneObject>(Shot), Template<SceneObject>("components: [!Marker {}]"));
        var first = World.SpawnReused(template, Vector2.Zero);
        first.SetActive(true);
        var art = first.Child("Art")!;
        var flash = World.SpawnReused(flashTemplate, first);
        flash.SetActive(true);
        art.Retire();
        flash.Retire(delay: 1);
        Frames();
        Assert.Equal((true, false), (art.Exists(), art.IsActiveSelf));

        first.Retire();
        Frames();
        Assert.Same(first, World.SpawnReused(template, Vector2.Zero));
        Assert.True(art.IsActiveSelf);
        Assert.Same(flash, World.SpawnReused(flashTemplate, Vector2.Zero));
        Assert.False(flash.Parent.Exists());
        flash.SetActive(true);
        Seconds(2);
        Assert.True(flash.IsActive);
    }

    private sealed class Marker : Component, IReusable
    {
        [Authored] public int number;

        public int hits;
        public int starts;

        public void Reuse(Component template) => (number, hits) = (((Marker)template).number, 0);

        protected override void Started() => starts++;
    }
}
