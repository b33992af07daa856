namespace Corvane.Game.Controls;

/// <summary>The merchant, who answers only to what every shopkeeper does.</summary>
public sealed class MerchantInputState(MerchantController merchantController) : ShopkeeperInputState(merchantController);
