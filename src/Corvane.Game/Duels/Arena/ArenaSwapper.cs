namespace Corvane.Game.Duels;

/// <summary>Dresses the duel arena for the season's arena, for the final turn, and for a pumpkin or winter season.</summary>
public sealed class ArenaSwapper : Component
{
    private const int Arenas = 5;

    [Authored] public SpriteView backgroundRenderer = null!;
    [Authored] public SpriteView foregroundRenderer = null!;

    /// <summary>One for each arena, on turns before the last.</summary>
    [Authored] public List<Sprite> backgroundsList = [];
    [Authored] public List<Sprite> foregroundsList = [];

    /// <summary>One for each arena, on the last turn.</summary>
    [Authored] public List<Sprite> backgroundsFinalList = [];
    [Authored] public List<Sprite> foregroundsFinalList = [];

    /// <summary>The decoration of each arena, on turns before the last and on the last.</summary>
    [Authored] public List<SceneObject> zoneSpecificObjects = [];
    [Authored] public List<SceneObject> zoneSpecificFinalObjects = [];

    /// <summary>By season: the first is the pumpkin season's.</summary>
    [Authored] public List<Sprite> eventForegroundsList = [];
    [Authored] public List<Sprite> eventBackgroundsList = [];

    /// <summary>By season: the pumpkin season's, then the winter's; either may be missing.</summary>
    [Authored] public List<SceneObject?> eventSpecificObjects = [];

    protected override void Started()
    {
        var arena = DuelServerComs.CurrentArena % Arenas;
        var isFinals = DuelProgressManager.IsFinalTurn;
        var season = EventSetter.Instance.OrNull()?.Event ?? EventOptions.None;
        if (season is EventOptions.Halloween or EventOptions.Xmas)
        {
            UseEventConfig(arena, isFinals);
        }
        else
        {
            UseArena(arena, isFinals);
        }
    }

    private void UseEventConfig(int arena, bool isFinals)
    {
        if (EventSetter.Instance.Event == EventOptions.Xmas)
        {
            foregroundRenderer.Sprite = (isFinals ? foregroundsFinalList : foregroundsList).SafeIndex(arena);
            backgroundRenderer.Sprite = (isFinals ? backgroundsFinalList : backgroundsList).SafeIndex(arena);
            eventSpecificObjects.ElementAtOrDefault(1).OrNull()?.SetActive(true);
            (isFinals ? zoneSpecificFinalObjects : zoneSpecificObjects).SafeIndex(arena).SetActive(true);
            return;
        }

        foregroundRenderer.Sprite = eventForegroundsList.SafeIndex(0);
        backgroundRenderer.Sprite = eventBackgroundsList.SafeIndex(0);
        eventSpecificObjects.ElementAtOrDefault(0).OrNull()?.SetActive(true);
    }

    private void UseArena(int arena, bool isFinals)
    {
        backgroundRenderer.Sprite = (isFinals ? backgroundsFinalList : backgroundsList).SafeIndex(arena);
        foregroundRenderer.Sprite = (isFinals ? foregroundsFinalList : foregroundsList).SafeIndex(arena);
        (isFinals ? zoneSpecificFinalObjects : zoneSpecificObjects).SafeIndex(arena).SetActive(true);
    }
}
