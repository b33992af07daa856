namespace Corvane.Game.Heroes;

/// <summary>A flake that swells, shrinks, fades and is gone.</summary>
public sealed class CoolboySnowflake : Component
{
    [Authored] public SpriteView spriteRenderer = null!;

    private TweenHandle sequence;

    protected override void Started() => sequence = Sequence.Create(this)
        .Append(Transform.TweenScale(1.5f, 0.1f))
        .Append(Transform.TweenScale(0.8f, 0.1f))
        .Join(spriteRenderer.TweenAlpha(0f, 0.1f))
        .AppendCallback(() => SceneObject.Destroy());

    protected override void Destroyed() => sequence.Kill();
}
