namespace Corvane.Engine;

/// <summary>What a component hears of the physics, by the interfaces it implements.</summary>
[Flags]
internal enum PhysicsNews
{
    None = 0,
    TriggerEntered = 1,
    TriggerStayed = 2,
    ContactBegan = 4,
}
