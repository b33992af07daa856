namespace Corvane.Game.Core;

/// <summary>Shows damage numbers and other short texts in the world.</summary>
public sealed class ZNFloatingTextSpawner : Component
{
    /// <summary>The pool of text objects.</summary>
    [Authored] public ZNObjectPool floatingTextPool = null!;

    /// <summary>The spawner created last.</summary>
    public static ZNFloatingTextSpawner Instance { get; private set; } = null!;

    /// <summary>Shows the text if the scene has a spawner.</summary>
    public static void Show(FloatingTextInfo info, bool hitAnimation)
    {
        if (Instance.Exists())
        {
            Instance.Spawn(info, hitAnimation);
        }
    }

    public void Spawn(FloatingTextInfo info, bool hitAnimation) => floatingTextPool.Get().Require<ZNFloatingText>().Set(info, hitAnimation);

    protected override void Created() => Instance = this;
}
