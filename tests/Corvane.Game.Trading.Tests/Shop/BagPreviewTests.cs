/*
 * Spawns a small scene with a BagMiniPreview in a fresh run and reads the icons under its Row
 * child, once for items and once for tokens. Each test fills the bag or the token pool first,
 * spawns the preview, and lets frames pass before it looks. Icons are compared by count, sprite,
 * faded colour and label text.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>The faded row of icons that hints at what the bag's hidden tab holds.</summary>
public sealed class BagPreviewTests : GameTest
{
    /// <summary>
    /// Icon sits beside Row and not inside it, so the template is not counted among the icons
    /// shown.
    /// </summary>
    private const string Preview = """
        components: [!BagMiniPreview { showTokens: $tokens, previewBase: Icon, previewParent: Row }]
        children:
          Icon: { active: false, components: [!Image {}], children: { Count: { components: [!Label {}] } } }
          Row: {}
        """;

    public BagPreviewTests() => NewRun();

    /// <summary>
    /// Children already marked for destruction may still hang under Row, so they are left out.
    /// </summary>
    private static List<Image> Icons(SceneObject preview) => [.. preview.Child("Row")!.Children.Where(icon => !icon.IsBeingDestroyed).Select(icon => icon.Require<Image>())];

    private SceneObject Spawned(bool tokens) => Spawn(Preview.Replace("$tokens", tokens ? "true" : "false", StringComparison.Ordinal));

    [Fact]
    public void The_item_row_shows_the_occupied_slots_among_the_first_nine_and_follows_the_bag_while_enabled()
    {
        var item = ItemManager.Instance.itemList[0];
        // Slots 0 and 4 lie among the first nine (0 to 8) and slot 9 is the tenth, so three items
        // give two icons.
        foreach (var slot in new[] { 0, 4, 9 })
        {
            BagData.Instance.SetItemInIndex(World.Spawn(item), slot);
        }

        var preview = Spawned(tokens: false);
        Frames();
        Assert.Equal(2, Icons(preview).Count);
        Assert.All(Icons(preview), icon => Assert.Equal((item.Sprite, Colour.White.WithAlpha(0.35f), ""), (icon.Sprite, icon.Colour, icon.GetInChildren<Label>()!.Text)));

        BagData.Instance.SetItemInIndex(World.Spawn(item), 1);
        Frames();
        Assert.Equal(3, Icons(preview).Count);

        preview.SetActive(false);
        // The change happens while the preview is off, so the row must catch up on being enabled:
        // slots 1 and 4 are left.
        BagData.Instance.SetItemInIndex(null, 0);
        preview.SetActive(true);
        Frames();
        Assert.Equal(2, Icons(preview).Count);
    }

    [Fact]
    public void The_token_row_shows_nine_stacks_at_most_in_their_colours_with_counts_and_none_when_disabled()
    {
        var synergies = SynergyManager.Instance.synergies.Take(11).ToList();
        Assert.Equal(11, synergies.Count);
        ShopData.Instance.AddTokens(synergies.Select((synergy, index) => (synergy, index + 1)));

        var preview = Spawned(tokens: true);
        Frames();
        var icons = Icons(preview);
        Assert.Equal(9, icons.Count);
        var first = ShopData.Instance.GetTokens()[0];
        Assert.Equal((first.Synergy.Sprite, first.Synergy.Color.WithAlpha(0.35f), $"x{first.Count}"), (icons[0].Sprite, icons[0].Colour, icons[0].GetInChildren<Label>()!.Text));

        var component = preview.Require<BagMiniPreview>();
        component.disablePreview = true;
        component.Refresh();
        Frames();
        Assert.Empty(Icons(preview));
    }
}
