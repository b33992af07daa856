namespace Corvane.Game.Saves;

/// <summary>The tokens of one synergy as a save holds them.</summary>
public sealed class SaveTokenData
{
    public string SynergyName = "";
    public int Quantity;
}
