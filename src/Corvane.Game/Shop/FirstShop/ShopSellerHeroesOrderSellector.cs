namespace Corvane.Game.Shop;

/// <summary>Tells a gamepad how to move through the starting shop's grid, and where it comes out.</summary>
public sealed class ShopSellerHeroesOrderSellector : Component
{
    [Authored] public Selectable? rightEdgeSelectable;
    [Authored] public Selectable? leftEdgeSelectable;
    [Authored] public Selectable? topEdgeSelectable;
    [Authored] public Selectable? bottomEdgeSelectable;

    /// <summary>Moving left from it enters the grid.</summary>
    [Authored] public Selectable? enterOnList;

    /// <param name="heroes">From the last shown to the first.</param>
    public void SetupNavigation(List<ShopHero> heroes, int columns)
    {
        if (columns <= 0 || heroes.Count == 0)
        {
            return;
        }

        var cells = heroes.ConvertAll(hero => hero.Selectable);
        foreach (var (at, cell) in cells.Index())
        {
            cell.Navigation = Navigation.Explicit;
            cell.Left = at % columns < columns - 1 && at + 1 < cells.Count ? cells[at + 1] : leftEdgeSelectable;
            cell.Right = at % columns != 0 ? cells[at - 1] : rightEdgeSelectable;
            cell.Up = at + columns < cells.Count ? cells[at + columns] : topEdgeSelectable;
            cell.Down = at >= columns ? cells[at - columns] : bottomEdgeSelectable;
        }

        if (enterOnList.Exists())
        {
            (enterOnList.Navigation, enterOnList.Left) = (Navigation.Explicit, cells[^1]);
        }
    }
}
