using System.Net.Sockets;
using System.Text;

namespace Corvane.DuelService.Tests;

public sealed class SlowBodyTests : ServiceTest
{
    protected override DuelServiceOptions Options => base.Options with { BodyTime = TimeSpan.FromSeconds(2) };

    /// <summary>
    /// A login of a megabyte sent at once but for its last byte kept the megabyte for over an hour, as the web server
    /// holds a body only to its average pace; a few thousand such senders took gigabytes.
    /// </summary>
    [Fact]
    public async Task A_body_that_does_not_come_whole_in_time_fails_the_transfer()
    {
        using var sender = new TcpClient();
        await sender.ConnectAsync(Service.BaseAddress.Host, Service.BaseAddress.Port);
        var stream = sender.GetStream();
        var body = $$"""{"steamID":"p1","ticketCode":"c","signature":true,"patch":"{{new string('x', 512 * 1024)}}"}""";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST /Corvane/Duel/Login HTTP/1.1\r\nHost: localhost:{Service.BaseAddress.Port}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n"));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(body[..^1]));

        using var reader = new StreamReader(stream);
        Assert.Equal("HTTP/1.1 408 Request Timeout", await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)));
        lock (Logged)
        {
            Assert.Empty(Logged);
        }

        Assert.Equal(200, (int)(await Login("p1", "another-code"))["statusCode"]!);
    }
}
