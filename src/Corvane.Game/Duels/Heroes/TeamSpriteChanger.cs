namespace Corvane.Game.Duels;

/// <summary>Gives a unit of the opposing duel side another body, so that two of the same hero can be told apart.</summary>
public sealed class TeamSpriteChanger : Component
{
    [Authored] public Sprite? bodySprite;

    protected override void Started()
    {
        if (bodySprite is null || this.GetComponentPlugged<EntityController>() is not { } unit || unit.OriginalTeam == Teams.Player)
        {
            return;
        }

        unit.Get<GraphicsContainer>().OrNull()?.BodySpriteRenderer.Sprite = bodySprite;
    }
}
