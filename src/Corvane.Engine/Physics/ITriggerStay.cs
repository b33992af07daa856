namespace Corvane.Engine;

/// <summary>Hears of an overlap with or as a trigger at every physics step after the one in which it began.</summary>
public interface ITriggerStay
{
    void TriggerStayed(Collider other);
}
