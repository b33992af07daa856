namespace Corvane.Game.Heroes;

/// <summary>What every pairing of lovers in a fight shares, whichever Cupid marked them. The first Cupid's copy serves all.</summary>
public sealed class CupidUltManager : Component
{
    [Authored] public FXEffect? KissFx;

    public static CupidUltManager? Instance { get; private set; }

    protected override void Created()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;

        // Lovers still kiss after their Cupid has fallen.
        SceneObject.SetParent(null);
    }
}
