namespace Corvane.Game.Heroes;

/// <inheritdoc cref="SnakeMove"/>
public sealed class SnakeMoveInjector : ProjectileMoveInjector
{
    /// <summary>Tried when the snake is home, or gives up.</summary>
    [Authored] public BaseSkill? returnSkill;

    [Authored] public TrailView? trail;

    /// <summary>Whether the first bite may be anywhere on the field.</summary>
    [Authored] public bool firstBounceGlobal = true;

    [Authored] public MedusaManaShieldRestoreEffect? manaRestore;
    [Authored] public float baseSpeed = 6f;
    [Authored] public float bounces = 3f;
    [Authored] public float bouncesPerLevel = 1f;

    /// <summary>Bites added per point of magic.</summary>
    [Authored] public float bouncesScale = 0.1f;

    [Authored] public float bounceMaxDistance = 6.5f;

    public override ProjectileMove GetMove() => new SnakeMove
    {
        ReturnSkill = returnSkill,
        Trail = trail,
        FirstBounceGlobal = firstBounceGlobal,
        ManaRestore = manaRestore,
        Speed = baseSpeed,
        Bounces = bounces,
        BouncesPerLevel = bouncesPerLevel,
        BouncesScale = bouncesScale,
        BounceMaxDistance = bounceMaxDistance,
    };
}
