/*
 * Starts real runs and fights, then reads colour, alpha and sprite from the views they create.
 * Frames are run after each start or pointer move so that the views have caught up before they are
 * read.
 */
namespace Corvane.Game.Tests;

/// <summary>What the king wears and shows around him in a fight, and how the fight marks where enemies come.</summary>
public sealed class KingLookTests : GameTest
{
    /// <summary>
    /// The ranges are for the arrow's alpha: none at half a unit from the king, about half at 4.5
    /// and about 0.9 at 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(4.5f, 0.45f, 0.55f)]
    [InlineData(8f, 0.85f, 0.95f)]
    public void The_kings_arrow_hides_while_the_pointer_rests_on_him_and_shows_the_further_it_goes(float distance, float least, float most)
    {
        NewRun("knight");
        StartFight();
        Frames(2);
        var king = Assert.Single(World.FindAll<KingController>()).Transform;
        var arrow = king.SceneObject.Child("Arrow")!.Require<SpriteView>();

        Player.PointAtWorld(king.Position + new Vector2(distance, 0));
        Frames(2);

        // Hiding is done by alpha alone, so the object must be active even in the case where
        // nothing can be seen.
        Assert.True(arrow.SceneObject.IsActive, "The arrow is not shown for the pointer.");
        Assert.InRange(arrow.Colour.A, least, most);
    }

    [Theory]
    [InlineData("heroes/king/skin", "FFFFFF", 0.22f)]
    [InlineData("heroes/king/skin-1", "8CC4FF", 0.4f)]
    [InlineData("heroes/king/skin-2", "FF8C9C", 0.4f)]
    public void The_kings_ring_takes_the_colour_of_his_skin(string skin, string hex, float alpha)
    {
        // The skin is put on before the run begins, so the king is already wearing it when the
        // fight creates him.
        SkinManager.EquipSkin(Content.Load<SkinData>(skin));
        NewRun("knight");
        StartFight();
        Frames(2);

        var ring = Assert.Single(World.FindAll<KingController>()).SceneObject.Child("Ring")!.Require<SpriteView>();
        Assert.Equal(hex, ring.Colour.Hex);
        Assert.Equal(alpha, ring.Colour.A, 0.01f);
    }

    [Theory]
    [InlineData(NodeTypes.Combat, null, "fx/spawn-marker")]
    [InlineData(NodeTypes.Elite, "paladin", "fx/spawn-marker-elite")]
    [InlineData(NodeTypes.Boss, null, "fx/spawn-marker-boss")]
    public void Enemies_about_to_appear_are_marked_in_the_colour_of_the_fight(NodeTypes node, string? theme, string marker)
    {
        NewRun("knight");
        // The boss fight needs the run to stand one layer short of the last before its node is
        // entered.
        if (node == NodeTypes.Boss)
        {
            MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        }

        EnterNode(node, theme);
        // Assert.All passes on an empty list, so the wait for a first marker is what gives the
        // check its meaning.
        Until(() => World.FindAll<SpriteSwapper>().Count > 0);
        Frames();

        Assert.All(World.FindAll<SpriteSwapper>(), each => Assert.Equal(marker, each.Require<SpriteView>().Sprite?.AssetPath));
    }
}
