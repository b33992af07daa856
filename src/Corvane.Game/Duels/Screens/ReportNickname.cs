namespace Corvane.Game.Duels;

/// <summary>
/// A button that reports the opponent's name to the duel service. A press while the report is on its way sends nothing
/// more; one that failed may be made again.
/// </summary>
public sealed class ReportNickname : Component
{
    public void ReportNick() => DuelServerComs.Instance.OrNull()?.ReportEnemyName();
}
