namespace Corvane.Engine;

/// <summary>Hears when a collider of the same object begins to overlap another, one of the two being a trigger.</summary>
public interface ITriggerEnter
{
    void TriggerEntered(Collider other);
}
