namespace Corvane.Game.Controls;

/// <summary>A menu element's state that adds nothing to the plain one.</summary>
public sealed class MenuInputState(SceneObject element) : PointerStateBase(element);
