namespace Corvane.Game.Screens;

/// <summary>The card of one game mode.</summary>
public sealed class GameModeButton : Component
{
    /// <summary>One of <see cref="GameModeKeys"/>.</summary>
    [Authored] public string gameModeID = GameModeKeys.Campaign;

    public void Select()
    {
        MagneticScroll.Instance.SnapToItem(Rect);
        ChangeGameMode.Instance.SelectGameMode(gameModeID);
    }
}
