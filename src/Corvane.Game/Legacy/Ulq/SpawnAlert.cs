namespace Corvane.Game.Legacy.Ulq;

/// <summary>A spawn warning that blinks twice as fast with every cycle until it is removed.</summary>
public sealed class SpawnAlert : Component
{
    private List<SpriteView> spriteRenderers = [];

    /// <param name="duration">Seconds until the object is removed.</param>
    public void Trigger(float duration)
    {
        StartRoutine(Blink(duration / 4));
        SceneObject.Add(new DestroyAfterSeconds { Seconds = duration });
    }

    protected override void Created() => spriteRenderers = GetAllInChildren<SpriteView>();

    private IEnumerator<Wait> Blink(float seconds)
    {
        for (; ; seconds /= 2)
        {
            Show(true);
            yield return Wait.Seconds(seconds);
            Show(false);
            yield return Wait.Seconds(seconds);
        }
    }

    private void Show(bool isShown)
    {
        foreach (var view in spriteRenderers)
        {
            view.IsSwitchedOn = isShown;
        }
    }
}
