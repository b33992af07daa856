using System.Net;
using System.Net.Http;
using System.Text;

namespace Corvane.Game.Duels;

/// <summary>
/// The duel mode's one way onto the network, which the designers' spreadsheet shares. Only https is spoken, or plain
/// http to this computer; every answer is read up to a bound; a status other than 2xx is a failed transfer, whatever
/// its body says.
/// </summary>
public static class DuelTransfer
{
    /// <summary>The largest answer of a request; a login reply is a few hundred bytes.</summary>
    public const int LargestReply = 64 << 10;

    /// <summary>The largest bracket file that is fetched: a few thousand parties of ten turns.</summary>
    public const int LargestDownload = 16 << 20;

    /// <summary>Real seconds before a transfer is given up.</summary>
    public const float TimeLimit = 20;

    private static HttpClient? client;

    /// <summary>Replaces the network for tests, before the first transfer.</summary>
    public static HttpMessageHandler? Handler { get; set; }

    /// <summary>
    /// Where a link may lead: an https address, or http to this computer, with the computer named as it was written.
    /// A link reads the name "loopback" as this computer and calls it "localhost" after, where the duel service's web
    /// server takes it for a name like any other, which may lead anywhere: both keep to the names that the two agree on.
    /// </summary>
    public static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback && IsThisComputer(WrittenHost(address))));

    /// <summary>"localhost", or an address of this computer's loopback, in brackets or not: names that only this computer answers to.</summary>
    public static bool IsThisComputer(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host.Trim(['[', ']']), out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Sends a JSON body and reads the reply as text.</summary>
    public static Task<DuelTransferResult> Post(Uri address, string json) =>
        Send(address, () => new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(json, Encoding.UTF8, "application/json") }, LargestReply);

    /// <summary>Fetches a file as text, of at most <paramref name="largest"/> bytes.</summary>
    public static Task<DuelTransferResult> Get(Uri address, CancellationToken cancel = default, int largest = LargestDownload) =>
        Send(address, () => new HttpRequestMessage(HttpMethod.Get, address), largest, cancel);

    private static async Task<DuelTransferResult> Send(Uri address, Func<HttpRequestMessage> request, int largest, CancellationToken cancel = default)
    {
        if (!IsAllowed(address))
        {
            return DuelTransferResult.Failed("ProtocolError", $"{address.Scheme} is not allowed for {WrittenHost(address)}");
        }

        try
        {
            client ??= Handler is null ? new HttpClient() : new HttpClient(Handler, disposeHandler: false);
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(TimeSpan.FromSeconds(TimeLimit));
            using HttpRequestMessage message = request();
            using HttpResponseMessage response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > largest)
            {
                return DuelTransferResult.Failed("DataProcessingError", $"the answer of {response.Content.Headers.ContentLength} bytes is too long");
            }

            string? text = await ReadBounded(response, largest, timeout.Token).ConfigureAwait(false);
            if (text is null)
            {
                return DuelTransferResult.Failed("DataProcessingError", $"the answer is longer than {largest} bytes");
            }

            return response.IsSuccessStatusCode
                ? new DuelTransferResult(true, "Success", "", text)
                : DuelTransferResult.Failed("ProtocolError", $"HTTP/{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return DuelTransferResult.Failed("Cancelled", "a newer request took its place");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return DuelTransferResult.Failed("ConnectionError", failure is OperationCanceledException ? $"no answer within {TimeLimit} seconds" : failure.Message);
        }
    }

    /// <summary>The host of an absolute address as its text gives it, before a link puts a name of its own in its place.</summary>
    private static string WrittenHost(Uri address)
    {
        string written = address.OriginalString.Trim();
        int start = written.IndexOf("://", StringComparison.Ordinal) is >= 0 and var scheme ? scheme + 3 : 0;
        int end = written.IndexOfAny(['/', '\\', '?', '#'], start) is >= 0 and var path ? path : written.Length;
        ReadOnlySpan<char> authority = written.AsSpan(start, end - start);
        authority = authority[(authority.LastIndexOf('@') + 1)..];
        int port = authority.StartsWith('[') ? authority.IndexOf(']') + 1 : authority.IndexOf(':');
        return new string(port > 0 ? authority[..port] : authority);
    }

    private static async Task<string?> ReadBounded(HttpResponseMessage response, int largest, CancellationToken cancel)
    {
        await using Stream body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        byte[] buffer = new byte[16 << 10];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > largest)
            {
                return null;
            }

            kept.Write(buffer, 0, read);
        }

        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }
}
