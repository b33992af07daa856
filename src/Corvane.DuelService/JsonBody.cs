using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>Reads a request's body as JSON, refusing one over its bound before reading it whole.</summary>
public static class JsonBody
{
    public const int MostDepth = 32;

    /// <summary>
    /// The most tokens that a body may hold: keys, values and the brackets around them. The fullest login that the
    /// service takes, ten runs at every bound, holds some sixteen thousand. Without a bound a login's megabyte of tiny
    /// values read into some forty-five megabytes of objects, and forty such logins at once took the service to two
    /// gigabytes.
    /// </summary>
    public const int MostTokens = 32 * 1024;

    /// <summary>
    /// The body, or null when it is not JSON. <c>Refused</c> is 0 when the body came whole, else the HTTP status that
    /// fails the transfer: 415 for a body that does not say it is JSON in UTF-8, 413 over the bound of its bytes or of
    /// its tokens, 408 for one not whole within <paramref name="time"/>, or the web server's own for a body that is
    /// broken in its framing or comes too slowly. Those are the sender's faults, not the service's, so they are answered
    /// without a word in the log.
    /// </summary>
    /// <param name="time">
    /// The web server's own rule holds only the average pace of a body: a megabyte sent at once and the last byte held
    /// back kept its megabyte in memory for over an hour, and a few thousand such senders took gigabytes.
    /// </param>
    public static async Task<(JToken? Body, int Refused)> ReadAsync(HttpContext context, long bound, TimeSpan time)
    {
        if (!IsJson(context.Request.ContentType))
        {
            return (null, StatusCodes.Status415UnsupportedMediaType);
        }

        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = bound;
        }

        if (context.Request.ContentLength > bound)
        {
            return (null, StatusCodes.Status413PayloadTooLarge);
        }

        using var buffer = new MemoryStream();
        // The read is ended rather than cancelled, which would leave the web server unable to finish the request.
        using var late = new CancellationTokenSource(time);
        var ended = false;
        try
        {
            using (late.Token.Register(() =>
            {
                ended = true;
                context.Request.BodyReader.CancelPendingRead();
            }))
            {
                await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
            }

            if (ended)
            {
                return (null, StatusCodes.Status408RequestTimeout);
            }

            if (buffer.Length > bound)
            {
                return (null, StatusCodes.Status413PayloadTooLarge);
            }
        }
        catch (BadHttpRequestException refused)
        {
            return (null, refused.StatusCode);
        }
        catch (OperationCanceledException) when (ended)
        {
            return (null, StatusCodes.Status408RequestTimeout);
        }

        buffer.Position = 0;
        using var reader = new BoundedReader(new StreamReader(buffer, System.Text.Encoding.UTF8))
        {
            MaxDepth = MostDepth,
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        try
        {
            var body = JToken.ReadFrom(reader);
            return (reader.Read() ? null : body, 0);
        }
        catch (JsonException)
        {
            return (null, reader.IsOverBound ? StatusCodes.Status413PayloadTooLarge : 0);
        }
    }

    /// <summary>
    /// Whether a body says it is what the service reads: JSON, in UTF-8 or with no charset named, as the game sends it.
    /// A form, a text or JSON in another encoding is not read as if it were.
    /// </summary>
    public static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads no further than <see cref="MostTokens"/>, so that a body is refused before it is built into objects.</summary>
    private sealed class BoundedReader(TextReader text) : JsonTextReader(text)
    {
        private int tokens;

        public bool IsOverBound { get; private set; }

        public override bool Read()
        {
            if (!base.Read())
            {
                return false;
            }

            if (++tokens > MostTokens)
            {
                IsOverBound = true;
                throw new JsonReaderException($"The body holds more than {MostTokens} tokens.");
            }

            return true;
        }
    }
}
