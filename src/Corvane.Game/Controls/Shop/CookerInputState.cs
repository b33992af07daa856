namespace Corvane.Game.Controls;

/// <summary>The cooker, who answers only to what every shopkeeper does.</summary>
public sealed class CookerInputState(CookerController cookerController) : ShopkeeperInputState(cookerController);
