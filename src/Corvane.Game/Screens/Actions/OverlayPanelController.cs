namespace Corvane.Game.Screens;

/// <summary>Opens and closes a panel that lies over part of a screen.</summary>
public sealed class OverlayPanelController : GenericOverlayScreen;
