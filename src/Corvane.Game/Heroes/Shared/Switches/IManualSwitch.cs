namespace Corvane.Game.Heroes;

/// <summary>A skill or effect with an on/off switch that other effects flip.</summary>
public interface IManualSwitch
{
    void SetState(bool active);
}
