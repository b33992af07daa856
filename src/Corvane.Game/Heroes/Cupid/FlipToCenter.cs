namespace Corvane.Game.Heroes;

/// <summary>Turns a picture to face the middle of the field.</summary>
public sealed class FlipToCenter : Component, IReusable
{
    /// <summary>Holds nothing; it turns its picture again when it starts.</summary>
    public void Reuse(Component template)
    {
    }

    protected override void Started()
    {
        if (Get<SpriteView>() is { } spriteRenderer)
        {
            var position = Transform.Position;
            spriteRenderer.FlipX = position.X > 0;
            spriteRenderer.FlipY = position.Y > 0;
        }
    }
}
