namespace Corvane.Game.Shop;

/// <summary>One place for a token that the cooker holds; a press gives that token back.</summary>
public sealed class TokenHolder : Component, IPointerDown
{
    [Authored] public int index;
    [Authored] public SceneObject? owner;

    public void OnPointerDown(PointerEvent pointer) => owner.OrNull()?.Get<CookerController>()?.GiveBackTokenIndex(index);
}
