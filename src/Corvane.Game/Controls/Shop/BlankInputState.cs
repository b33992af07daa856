namespace Corvane.Game.Controls;

/// <summary>A place in the shop that can be selected and read about, but answers no button.</summary>
public sealed class BlankInputState(SceneObject element) : PointerStateBase(element);
