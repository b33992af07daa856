using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>The service's routes. Each POST answers 200 with its status in the body; other HTTP statuses mean the transfer failed.</summary>
public static class DuelEndpoints
{
    public const string Root = "/Corvane/Duel";
    public const long SmallBody = 16 * 1024;
    public const long LoginBody = 1024 * 1024;

    /// <param name="linkAddress">What the links to the bracket files start with, whatever address a request names.</param>
    /// <param name="bodyTime">How long a body may take to come whole.</param>
    public static void Map(WebApplication app, DuelRequests requests, Func<string> linkAddress, TimeSpan bodyTime)
    {
        app.MapPost($"{Root}/ServerData", async context =>
        {
            var (_, refused) = await JsonBody.ReadAsync(context, SmallBody, bodyTime);
            await Answer(context, refused, refused != 0 ? null : await requests.ServerDataAsync(linkAddress(), context.RequestAborted));
        });
        app.MapPost($"{Root}/Login", async context =>
        {
            var (body, refused) = await JsonBody.ReadAsync(context, LoginBody, bodyTime);
            await Answer(context, refused, refused != 0 ? null : await requests.LoginAsync(body, context.RequestAborted));
        });
        app.MapPost($"{Root}/Report", async context =>
        {
            var (body, refused) = await JsonBody.ReadAsync(context, SmallBody, bodyTime);
            await Answer(context, refused, refused != 0 ? null : await requests.ReportAsync(body, context.RequestAborted));
        });
        app.MapPost($"{Root}/Leaderboard", async context =>
        {
            var (body, refused) = await JsonBody.ReadAsync(context, SmallBody, bodyTime);
            await Answer(context, refused, refused != 0 ? null : await requests.BoardAsync(body, context.RequestAborted));
        });
        app.MapGet($"{Root}/Brackets/{{name}}", async (string name, HttpContext context) =>
        {
            if (await requests.BracketFileAsync(name, context.RequestAborted) is not { } file)
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            context.Response.ContentType = "application/x-ndjson; charset=utf-8";
            await context.Response.Body.WriteAsync(file, context.RequestAborted);
        });
    }

    /// <summary>Writes the reply, or fails the transfer of a body that the service would not read, with the status that says why.</summary>
    private static async Task Answer(HttpContext context, int refused, JObject? answer)
    {
        if (answer is null)
        {
            context.Response.StatusCode = refused;
            return;
        }

        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer.ToString(Formatting.None), context.RequestAborted);
    }
}
