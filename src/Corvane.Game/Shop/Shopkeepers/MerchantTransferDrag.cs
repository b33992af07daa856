namespace Corvane.Game.Shop;

/// <summary>A drop here counts as a drop on the merchant.</summary>
public sealed class MerchantTransferDrag : Component, IDrop
{
    [Authored] public MerchantController merchantController = null!;

    public void OnDrop(PointerEvent pointer) => merchantController.OnDrop(pointer);
}
