using Corvane.Game.Duels;

namespace Corvane.Game.Library;

/// <summary>Fetches a shared spreadsheet as text, and remembers it for when the network is down.</summary>
public static class CSVDownloader
{
    /// <summary>
    /// The largest sheet that is taken. Its copy is kept among the preferences, which may write a letter as six; a larger
    /// one could push their file past what is read back, and every preference would be set aside at the next start.
    /// </summary>
    public const int LargestSheet = 128 << 10;

    private const string LastDataKey = "LastData";

    public static string SheetId => GameSettings.Current.SheetId;

    public static string URL => $"{GameSettings.Current.SheetHost.TrimEnd('/')}/spreadsheets/d/{Uri.EscapeDataString(SheetId)}/export?format=csv";

    /// <summary>A routine that ends by handing over the sheet, or the last one fetched, or nothing.</summary>
    public static IEnumerator<Wait> DownloadDataEnumerator(Action<string?> callback)
    {
        yield return Wait.EndOfFrame;
        Task<DuelTransferResult> download = GameSettings.Current.SheetHost.Length == 0
            ? Task.FromResult(DuelTransferResult.Failed("ConnectionError", "no spreadsheet host is set"))
            : DuelTransfer.Get(new Uri(URL), largest: LargestSheet);
        yield return Wait.Until(() => download.IsCompleted);
        if (download.Result.Succeeded)
        {
            Preferences.SetString(LastDataKey, download.Result.Text);
        }
        else
        {
            Log.Warning($"The spreadsheet could not be fetched, so the last one fetched is used, if any: {download.Result.Error}");
        }

        callback(Preferences.HasKey(LastDataKey) ? Preferences.GetString(LastDataKey) : null);
    }
}
