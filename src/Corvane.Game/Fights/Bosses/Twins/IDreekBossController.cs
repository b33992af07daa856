namespace Corvane.Game.Fights;

/// <summary>One of Dreek's twin gods, as the fight that holds both of them sees it.</summary>
public interface IDreekBossController
{
    /// <summary>The god's side, as the contest writes a god.</summary>
    bool IsRed { get; }

    /// <summary>Has survived its twin.</summary>
    bool isSecondPhase { get; }

    /// <summary>The fallen god drops its weapon, which it hands over.</summary>
    SceneObject? SetDefeated();

    /// <summary>The survivor takes up its twin's weapon and comes back in a rage.</summary>
    void SetSecondPhase(SceneObject? enemyWeaponSprite);
}
