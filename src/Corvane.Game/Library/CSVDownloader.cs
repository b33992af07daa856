using System.Net.Http;

namespace Corvane.Game.Library;

/// <summary>Fetches a shared spreadsheet as text, and remembers it for when the network is down.</summary>
public static class CSVDownloader
{
    private const string LastDataKey = "LastData";

    public static string SheetId => GameSettings.Current.SheetId;

    public static string URL => $"{GameSettings.Current.SheetHost.TrimEnd('/')}/spreadsheets/d/{Uri.EscapeDataString(SheetId)}/export?format=csv";

    /// <summary>A routine that ends by handing over the sheet, or the last one fetched, or nothing.</summary>
    public static IEnumerator<Wait> DownloadDataEnumerator(Action<string?> callback)
    {
        yield return Wait.EndOfFrame;
        using var client = new HttpClient();
        Task<string> download = Download(client);
        yield return Wait.Until(() => download.IsCompleted);
        if (download.IsCompletedSuccessfully)
        {
            Preferences.SetString(LastDataKey, download.Result);
        }

        callback(Preferences.HasKey(LastDataKey) ? Preferences.GetString(LastDataKey) : null);
    }

    // Awaiting turns a missing host into a failed task, like any other failure to connect.
    private static async Task<string> Download(HttpClient client) => await client.GetStringAsync(URL);
}
