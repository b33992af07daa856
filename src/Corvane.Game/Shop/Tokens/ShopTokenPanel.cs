namespace Corvane.Game.Shop;

/// <summary>The shop's view of the token pool: a stack for each synergy, in the pool's order.</summary>
public sealed class ShopTokenPanel : Component
{
    private const int StacksPerRow = 7;
    private const float LargestStack = 48;

    [Authored] public ShopTokenDisplay tokenDisplayTemplate = null!;

    /// <summary>The parent of the stacks, which may be out of sight while the panel keeps count.</summary>
    [Authored] public Grid container = null!;
    [Authored] public Selectable titleSelectable = null!;

    /// <summary>Where a gamepad goes after the last stack.</summary>
    [Authored] public Selectable? finalSlectable;

    /// <summary>Shows the total; its parent is hidden at 0.</summary>
    [Authored] public Label? totalText;

    /// <summary>Shown while the pool is empty.</summary>
    [Authored] public SceneObject? emptyHint;

    private List<ShopTokenDisplay> tokenDisplaysRef = [];

    /// <summary>The total a frame ago. It starts high, since the tokens that the player arrives with are no news.</summary>
    private int TokenPrevious = int.MaxValue;

    public static ShopTokenPanel? Instance { get; private set; }

    public int TotalTokens { get; private set; }

    /// <summary>A stack stays the same object for as long as it has tokens, so it keeps the focus.</summary>
    public void RefreshTokens()
    {
        var pool = ShopData.Instance.GetTokens();
        var before = tokenDisplaysRef;
        tokenDisplaysRef = [];
        foreach (var (synergy, count) in pool)
        {
            var stack = before.Find(each => each.Data == synergy) ?? World.Spawn(tokenDisplayTemplate, container.SceneObject);
            stack.SetUp(synergy, count);
            stack.SceneObject.MoveToFront();
            ShopEffects.Link(tokenDisplaysRef.LastOrDefault()?.Selectable ?? titleSelectable, stack.Selectable, titleSelectable, finalSlectable);
            tokenDisplaysRef.Add(stack);
        }

        foreach (var spent in before.Except(tokenDisplaysRef))
        {
            spent.SetUp(spent.Data, 0);
            spent.SceneObject.Destroy();
        }

        ShopEffects.FitCells(container, pool.Count, Math.Clamp(pool.Count, 1, StacksPerRow), LargestStack);
        TotalTokens = pool.Sum(stack => stack.Count);
        emptyHint.OrNull()?.SetActive(TotalTokens == 0);
        if (totalText.Exists())
        {
            totalText.Text = $"{TotalTokens}";
            totalText.SceneObject.Parent!.SetActive(TotalTokens > 0);
        }
    }

    /// <summary>-1 when the pool has none of that synergy.</summary>
    public int FindTokenDisplayIndex(SynergyData synergy) => tokenDisplaysRef.FindIndex(stack => stack.Data == synergy);

    public SceneObject? GetTokenDisplayInIndex(int index) => tokenDisplaysRef.ElementAtOrDefault(index)?.SceneObject;

    public SceneObject? GetFirstDisplay() => GetTokenDisplayInIndex(0);

    public SceneObject GetTopMost() => GetFirstDisplay() ?? titleSelectable.SceneObject;

    protected override void Created() => Instance = this;

    /// <summary>A hidden panel's routines stop, so the check starts again whenever it comes back.</summary>
    protected override void Enabled()
    {
        ShopData.Instance.OnTokensChange += RefreshTokens;
        StartRoutine(CheckTokenChanged());
    }

    protected override void Started() => RefreshTokens();

    /// <summary>Raises the token badge at the end of each frame in which the pool grew; spending is no news.</summary>
    private IEnumerator<Wait> CheckTokenChanged()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (TokenPrevious < TotalTokens)
            {
                NotificationAlertManager.Instance.OrNull()?.RaiseTokenChanged();
            }

            TokenPrevious = TotalTokens;
        }
    }

    protected override void Disabled() => ShopData.Instance.OnTokensChange -= RefreshTokens;
}
