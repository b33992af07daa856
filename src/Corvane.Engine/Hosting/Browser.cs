namespace Corvane.Engine;

/// <summary>Opens web pages in the player's browser, through whichever host listens.</summary>
public static class Browser
{
    public static event Action<Uri>? Requested;

    /// <summary>Anything but a web address is refused, since the system would just as gladly run a program.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http")
        {
            Requested?.Invoke(uri);
        }
        else
        {
            Log.Warning($"'{address}' is not a web address.");
        }
    }
}
