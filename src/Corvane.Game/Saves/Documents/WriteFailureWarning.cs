namespace Corvane.Game.Saves;

/// <summary>
/// A player must know that something the game keeps is not reaching the disk: once, in plain words, and again if it
/// goes on failing long after the warning was closed. A write that works takes the warning back.
/// </summary>
/// <param name="textKey">The warning's text, which is given the data folder.</param>
public sealed class WriteFailureWarning(string textKey)
{
    /// <summary>Real seconds before the warning, once closed, may come back while the writes go on failing.</summary>
    private const float Pause = 120;

    /// <summary>The text of the warning while it counts as given; empty after a write that worked.</summary>
    private string text = "";
    private float againAt;

    /// <param name="canWarn">The warning pop-up can be shown; a failure noted while it cannot is told at the next one.</param>
    public void Note(bool isWritten, bool canWarn)
    {
        if (isWritten)
        {
            if (text.Length > 0 && canWarn)
            {
                WarningManager.Withdraw(text);
            }

            text = "";
            return;
        }

        // Told while another text shows, it waits its turn rather than for the next write that fails.
        if (canWarn && (text.Length == 0 || Time.RealNow >= againAt))
        {
            text = Texts.Format(textKey, DataFiles.Folder);
            WarningManager.Tell(text);
            againAt = Time.RealNow + Pause;
        }
    }
}
