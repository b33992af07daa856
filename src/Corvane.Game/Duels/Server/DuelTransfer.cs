using System.Net;
using System.Net.Http;
using System.Text;

namespace Corvane.Game.Duels;

/// <summary>
/// The duel mode's one way onto the network, which the designers' spreadsheet shares. Only https is spoken, or plain
/// http to this computer, and a redirect is followed only where a link could lead; every answer is read up to a bound;
/// a status other than 2xx is a failed transfer, whatever its body says.
/// </summary>
public static class DuelTransfer
{
    /// <summary>The largest answer of a request; a login reply is a few hundred bytes.</summary>
    public const int LargestReply = 64 << 10;

    /// <summary>The largest bracket file that is fetched: a few thousand parties of ten turns.</summary>
    public const int LargestDownload = 16 << 20;

    /// <summary>Real seconds before a transfer is given up.</summary>
    public const float TimeLimit = 20;

    /// <summary>Redirects that a fetch follows at most.</summary>
    public const int MostRedirects = 5;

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

    /// <summary>Sends a JSON body and reads the reply as text. A post is never sent on: a redirect is a failed transfer.</summary>
    public static Task<DuelTransferResult> Post(Uri address, string json) =>
        Send(address, at => new HttpRequestMessage(HttpMethod.Post, at) { Content = new StringContent(json, Encoding.UTF8, "application/json") }, LargestReply, follows: false);

    /// <summary>Fetches a file as text, of at most <paramref name="largest"/> bytes, through a few redirects that lead where a link may.</summary>
    public static Task<DuelTransferResult> Get(Uri address, CancellationToken cancel = default, int largest = LargestDownload) =>
        Send(address, at => new HttpRequestMessage(HttpMethod.Get, at), largest, follows: true, cancel);

    private static async Task<DuelTransferResult> Send(Uri address, Func<Uri, HttpRequestMessage> request, int largest, bool follows, CancellationToken cancel = default)
    {
        if (!IsAllowed(address))
        {
            return DuelTransferResult.Failed("ProtocolError", $"{address.Scheme} is not allowed for {WrittenHost(address)}");
        }

        try
        {
            // Redirects are followed here, where each one is held to the rule of links: the web client's own went on
            // from plain http on this computer to plain http anywhere, a post and its access code with it.
            client ??= Handler is null ? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) : new HttpClient(Handler, disposeHandler: false);
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(TimeSpan.FromSeconds(TimeLimit));
            for (int redirects = 0; ; redirects++)
            {
                using HttpRequestMessage message = request(address);
                using HttpResponseMessage response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                if (follows && redirects < MostRedirects && IsRedirect(response) && response.Headers.Location is { } location)
                {
                    Uri next = location.IsAbsoluteUri ? location : new Uri(address, location);
                    if (!IsAllowed(next) || (address.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
                    {
                        return DuelTransferResult.Failed("ProtocolError", $"a redirect to {next.Scheme} is not allowed for {WrittenHost(next)}");
                    }

                    address = next;
                    continue;
                }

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

    private static bool IsRedirect(HttpResponseMessage response) =>
        response.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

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
