namespace Corvane.Game.Progression;

/// <summary>Counts fights won, or lost. Layer and node are those last completed, so a defeat sees the previous ones.</summary>
public sealed class AchievementTriggerLevelComplete : AchievementTriggerBase
{
    /// <summary>The map layer; -1 accepts any.</summary>
    [Authored] public int targetLevel = -1;

    [Authored] public bool triggerOnLoss;

    /// <summary><see cref="NodeTypes.None"/> accepts any node.</summary>
    [Authored] public NodeTypes nodeTypeTarget = NodeTypes.None;

    protected override void Listen() => AchievementManager.OnLevelComplete += victory => CountIf(
        victory != triggerOnLoss
        && (targetLevel == -1 || targetLevel == MapGlobalInfo.GetCurrentLayer())
        && (nodeTypeTarget == NodeTypes.None || nodeTypeTarget == MapGlobalInfo.actualNode));
}
