namespace Corvane.Game.Duels;

/// <summary>A button that reports the opponent's name to the duel service; once is enough.</summary>
public sealed class ReportNickname : Component
{
    private bool pressed;

    public void ReportNick()
    {
        if (pressed)
        {
            return;
        }

        pressed = true;
        DuelServerComs.Instance.OrNull()?.ReportEnemyName();
    }
}
