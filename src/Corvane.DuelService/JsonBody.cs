using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>Reads a request's body as JSON, refusing one over its bound before reading it whole.</summary>
public static class JsonBody
{
    public const int MostDepth = 32;

    /// <summary>The body, or null when it is not JSON; <paramref name="tooLarge"/> is set when it was over the bound.</summary>
    public static async Task<(JToken? Body, bool TooLarge)> ReadAsync(HttpContext context, long bound)
    {
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = bound;
        }

        if (context.Request.ContentLength > bound)
        {
            return (null, true);
        }

        string text;
        try
        {
            using var buffer = new MemoryStream();
            await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
            if (buffer.Length > bound)
            {
                return (null, true);
            }

            text = System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (BadHttpRequestException refused) when (refused.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, true);
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                MaxDepth = MostDepth,
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            var body = JToken.ReadFrom(reader);
            return reader.Read() ? (null, false) : (body, false);
        }
        catch (JsonException)
        {
            return (null, false);
        }
    }
}
