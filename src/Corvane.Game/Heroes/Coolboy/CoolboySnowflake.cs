namespace Corvane.Game.Heroes;

/// <summary>A flake that swells, shrinks, fades and is gone.</summary>
public sealed class CoolboySnowflake : Component, IReusable
{
    [Authored] public SpriteView spriteRenderer = null!;

    private readonly Action resting;
    private TweenHandle sequence;

    // Made with the flake, so that a flake taken again makes no garbage.
    public CoolboySnowflake() => resting = () => SceneObject.Retire();

    /// <summary>Its size and colour go back by themselves; it holds nothing else.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Started() => sequence = Sequence.Create(this)
        .Append(Transform.TweenScale(1.5f, 0.1f))
        .Append(Transform.TweenScale(0.8f, 0.1f))
        .Join(spriteRenderer.TweenAlpha(0f, 0.1f))
        .AppendCallback(resting);

    protected override void Destroyed() => sequence.Kill();
}
