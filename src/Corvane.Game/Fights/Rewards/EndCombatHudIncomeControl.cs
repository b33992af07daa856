namespace Corvane.Game.Fights;

/// <summary>The places for a screen's rows of income, filled in order.</summary>
public sealed class EndCombatHudIncomeControl : Component
{
    [Authored] public List<SceneObject> pivots = [];

    private int incomeIndex;

    public bool IsEmpty => incomeIndex == 0;

    /// <summary>None when every place is taken.</summary>
    public T? Add<T>(T? row) where T : Component => row.Exists() && NextPivot() is { } place ? World.Spawn(row, place) : null;

    /// <summary>Shows the next free place and takes it; none when every place is taken.</summary>
    public SceneObject? NextPivot()
    {
        if (incomeIndex >= pivots.Count)
        {
            return null;
        }

        pivots[incomeIndex].SetActive(true);
        return pivots[incomeIndex++];
    }
}
