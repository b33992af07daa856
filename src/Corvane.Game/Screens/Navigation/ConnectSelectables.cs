namespace Corvane.Game.Screens;

/// <summary>Names the neighbours of every control in a grid.</summary>
public sealed class ConnectSelectables : Component
{
    /// <summary>Whether down from <see cref="upSelectable"/> enters the grid.</summary>
    [Authored] public bool connectUp = true;
    [Authored] public Selectable? upSelectable;

    /// <summary>Whether up from <see cref="downSelectable"/> enters the grid.</summary>
    [Authored] public bool connectDown = true;
    [Authored] public Selectable? downSelectable;

    /// <summary>Where right leads from the end of a row.</summary>
    [Authored] public Selectable? LastColumRightNavigate;

    /// <param name="toConnectList">The controls, row by row.</param>
    /// <param name="count">How many there are in a row.</param>
    public (Selectable? First, Selectable? Last) Connect(IReadOnlyList<Selectable> toConnectList, int count = 6)
    {
        if (toConnectList.Count == 0)
        {
            return (null, null);
        }

        var lastIndex = toConnectList.Count - 1;
        var (first, last) = (toConnectList[0], toConnectList[lastIndex]);
        var lastRow = lastIndex - (lastIndex % count);
        for (var i = 0; i <= lastIndex; i++)
        {
            var (cell, column) = (toConnectList[i], i % count);
            cell.Right = column + 1 < count && i < lastIndex ? toConnectList[i + 1] : LastColumRightNavigate;
            cell.Left = column > 0 ? toConnectList[i - 1] : first;
            cell.Down = toConnectList[i + count <= lastIndex ? i + count : Math.Min(lastRow + column, lastIndex)];
            cell.Up = i >= count ? toConnectList[i - count] : upSelectable;
        }

        (last.Right, last.Down) = (first, downSelectable);
        (first.Left, first.Up) = (last, downSelectable);
        if (connectDown && downSelectable.Exists())
        {
            downSelectable.Up = last;
        }

        if (connectUp && upSelectable.Exists())
        {
            upSelectable.Down = first;
        }

        return (first, last);
    }
}
