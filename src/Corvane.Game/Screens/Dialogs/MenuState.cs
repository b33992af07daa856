namespace Corvane.Game.Screens;

/// <summary>Which of the screens that pause the game is open.</summary>
public enum MenuState
{
    closed,

    /// <summary>The options.</summary>
    main,
    achievements,
    compendiumItems,
}
