/*
 * Opens the map from the shop with the Continue button, as a player would, and then works on the
 * live nodes and the panel. Each test calls OpenMap first, since neither the panel nor its nodes
 * can be used before. Timed checks step the game by fractions of a node's own duration, so they
 * hold when that value is tuned.
 */
using Corvane.Game.Tests.Shop;

namespace Corvane.Game.Tests.Run;

/// <summary>The shop's map panel as the player opens it: the picked node's pulse, the paths and the elite portraits.</summary>
public sealed class MapPanelTests : ShopTest
{
    private static MapGenerator Panel => MapGenerator.instance;

    /// <summary>
    /// Searches the world anew at each use, so tests that follow a node over time keep it in a
    /// local.
    /// </summary>
    private static List<MapNode> Open => World.FindAll<MapNode>().FindAll(node => node.CanEnter);

    [Fact]
    public void A_picked_node_swells_and_shrinks_back_until_another_is_picked()
    {
        OpenMap();
        var (first, second) = (Open[0], Open[1]);
        var rest = first.Transform.Scale.X;
        // The middle between rest and full size: with a rest of 1 and a valueScale of 1.2 it is
        // 1.1.
        var halfway = rest * (1 + first.valueScale) / 2;

        Player.Click(first);
        Seconds(first.duration * 0.5f);
        Assert.Equal(halfway, first.Transform.Scale.X, 0.02f);
        Seconds(first.duration * 0.5f);
        Assert.Equal(rest * first.valueScale, first.Transform.Scale.X, 0.02f);
        // Swelling takes one duration and shrinking another, so a whole pulse lasts two.
        Seconds(first.duration);
        Assert.Equal(rest, first.Transform.Scale.X, 0.02f);

        // The first node is half swollen again when the second is picked. It must drop back to
        // exactly its resting size, hence no tolerance in the next check.
        Seconds(first.duration * 0.5f);
        Player.Click(second);
        Seconds(first.duration * 0.5f);
        Assert.Equal(new Vector2(rest), first.Transform.Scale);
        Assert.Equal(halfway, second.Transform.Scale.X, 0.02f);
    }

    [Fact]
    public void The_acts_title_follows_a_change_of_language()
    {
        OpenMap();
        Texts.Language = "DE";
        Frames();

        Assert.StartsWith("Akt ", Panel.actTitle.Text);
    }

    [Fact]
    public void Scaling_over_no_time_lands_on_the_target_at_once()
    {
        OpenMap();
        var node = Open[0];

        // No frame passes before the assertion, so the routine has to set the scale before it
        // first waits.
        node.StartRoutine(node.ScaleTo(new Vector2(2, 3), 0));

        Assert.Equal(new Vector2(2, 3), node.Transform.Scale);
    }

    [Fact]
    public void Opening_the_map_again_draws_each_path_once_and_a_new_node_stands_where_it_is_put()
    {
        OpenMap();
        var paths = World.FindAll<MapNode>().Sum(node => node.ConnectedNodes.Count);
        // One line is drawn per connection. Lines left over from the earlier opening would double
        // this count after the reload.
        Assert.Equal(paths, Panel.lineContainer.Children.Count);

        Panel.ResetAndLoadMap();
        Frames();
        Assert.Equal(paths, Panel.lineContainer.Children.Count);
        Assert.Equal(MapProgress.Instance.mapStructure.Count, World.FindAll<MapNode>().Count);

        Panel.CleanUpLines();
        Frames();
        Assert.Empty(Panel.lineContainer.Children);

        var made = Panel.InstantiateNode(30, -40);
        Assert.Equal((new Vector2(30, -40), Panel.SceneObject), (made.Rect.AnchoredPosition, made.SceneObject.Parent));
    }

    [Fact]
    public void An_elite_node_shows_its_heros_portrait_and_none_hides_it()
    {
        OpenMap();
        // An open node is turned into an elite by hand, so the test doesn't depend on the
        // generated map having one in reach.
        var elite = Open[0];
        (elite.MapNodeData.Type, elite.MapNodeData.HeroTheme) = (NodeTypes.Elite, "archer");
        elite.UpdateLook();

        Assert.Equal(HeroDataManager.Instance.GetHeroByID("archer")!.Sprite, elite.eliteHeroIcon.Sprite);
        Assert.True(elite.eliteHeroIcon.IsSwitchedOn);

        elite.SetEliteHeroIcon(null);
        Assert.False(elite.eliteHeroIcon.IsSwitchedOn);
    }

    [Fact]
    public void Only_nodes_that_can_be_entered_answer_and_the_first_choice_of_a_run_cannot_be_backed_out_of()
    {
        OpenMap();
        var nodes = World.FindAll<MapNode>();

        Assert.All(nodes, node => Assert.Equal(node.CanEnter, node.Require<Button>().Interactable));
        // Without a closed node the check above would say nothing about nodes that can't be
        // entered.
        Assert.Contains(nodes, node => !node.CanEnter);
        Assert.False(MapGenerator.BackButton!.IsActive);
    }

    /// <summary>Nothing else tells a player with a gamepad or the keyboard what lies at a node.</summary>
    [Fact]
    public void A_node_reached_with_the_arrow_keys_explains_itself()
    {
        OpenMap();
        Player.Press(Key.RightArrow);
        Frames(2);

        Assert.Contains(UiEvents.Selected, Open.Select(node => node.SceneObject));
        Assert.True(TooltipManager.TooltipActive);
    }

    /// <summary>
    /// The frames after the click let the panel open and build its nodes before a test looks for
    /// them.
    /// </summary>
    private void OpenMap()
    {
        OpenShop("knight", "archer");
        Player.Click("Screen/Continue");
        Frames(5);
    }
}
