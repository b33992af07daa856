namespace Corvane.Game.Core;

/// <summary>Returns a floating text to its pool whenever it is switched off.</summary>
public sealed class ZNPooledFloatingText : Component, IZNPoolable
{
    private ZNObjectPool? pool;

    public void SetPool(ZNObjectPool pool) => this.pool = pool;

    protected override void Disabled()
    {
        if (pool.Exists())
        {
            pool.Release(SceneObject);
        }
    }
}
