namespace Corvane.Game.Duels;

/// <summary>The hero art that turns on the duel loading screen, a different hero each time round.</summary>
public sealed class HeroRoatingAnimation : Component
{
    [Authored] public Image hero = null!;

    /// <summary>When given, the art is drawn from these rather than from the heroes.</summary>
    [Authored] public List<Sprite> overrideSprites = [];
    [Authored] public Sprite? bardSprite;

    /// <summary>Seconds for one half turn, at whose end the art changes.</summary>
    [Authored] public float halfTurnSeconds = 0.6f;

    /// <summary>Called by the art's animation each time the art has turned away.</summary>
    public void PickRandomHeroArt()
    {
        if (overrideSprites.Count == 0)
        {
            hero.Sprite = HeroDataManager.GetRandomPoolHero()?.Sprite;
        }
        else if (EventSetter.IsOn(EventOptions.AprilFools))
        {
            hero.Sprite = bardSprite;
        }
        else
        {
            hero.Sprite = overrideSprites.Random();
        }
    }

    public void HideAnim()
    {
        StopAllRoutines();
        hero.Colour = Colour.Clear.WithAlpha(0f);
    }

    protected override void Started()
    {
        PickRandomHeroArt();
        StartRoutine(Turn());
    }

    /// <summary>The art turns edge-on, changes while nobody can see it, and turns back.</summary>
    private IEnumerator<Wait> Turn()
    {
        var art = hero.Transform;
        while (true)
        {
            art.TweenScale(new Vector2(0f, 1f), halfTurnSeconds);
            yield return Wait.Seconds(halfTurnSeconds);
            PickRandomHeroArt();
            art.TweenScale(Vector2.One, halfTurnSeconds);
            yield return Wait.Seconds(halfTurnSeconds);
        }
    }
}
