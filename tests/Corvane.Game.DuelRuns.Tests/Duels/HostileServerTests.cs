using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Game.Tests;

/// <summary>
/// The duel client against a real server on this computer that answers as no duel service should: with files far larger
/// than any bracket, and with redirects to where no link may lead.
/// </summary>
public sealed class HostileServerTests : DuelTest
{
    private readonly FileServer server = new();

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    /// <summary>The downloads stop at the bound, whether the server says the length up front or streams without one, and the good cache and its name stay.</summary>
    [Theory]
    [InlineData("/announced.jsonl")]
    [InlineData("/streamed.jsonl")]
    public void An_oversized_bracket_file_is_given_up_and_the_good_cache_stays(string path)
    {
        DuelDatabase.StartDownload($"{server.Address}/good.jsonl", "good");
        UntilAnswered(() => !DuelDatabase.IsDownloading);
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);

        DuelDatabase.StartDownload($"{server.Address}{path}", "oversized");
        UntilAnswered(() => !DuelDatabase.IsDownloading, 60);

        Assert.Equal(["p1"], DuelDatabase.Players.Keys);
        Assert.Equal("good", DuelDatabase.bracketFileName);
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, DuelDatabase.BracketDownloadFile)));
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("longer than", StringComparison.Ordinal) || entry.Message.Contains("too long", StringComparison.Ordinal));
        Assert.InRange(server.Sent, 0, DuelTransfer.LargestDownload + (8 << 20));
    }

    /// <summary>
    /// The web client followed redirects by itself, from plain http on this computer to plain http wherever they said:
    /// a bracket file came from a name that no link may lead to, and the login's access code went after it.
    /// </summary>
    [Theory]
    [InlineData("/hop.jsonl", true)]
    [InlineData("/moved.jsonl", false)]
    public void A_bracket_file_is_fetched_through_a_redirect_only_to_where_a_link_may_lead(string path, bool followed)
    {
        DuelDatabase.StartDownload($"{server.Address}{path}", "moved");
        UntilAnswered(() => !DuelDatabase.IsDownloading);

        Assert.Equal(followed ? ["p1"] : [], DuelDatabase.Players.Keys);
        Assert.DoesNotContain("/elsewhere.jsonl", server.Paths);
    }

    [Fact]
    public void A_login_that_is_sent_on_elsewhere_is_not_followed_and_the_won_run_still_waits()
    {
        RelaunchWithWonRun();

        Assert.Contains(DuelServerComs.LoginPath, server.Paths);
        Assert.DoesNotContain("/stolen", server.Paths);
        Assert.Contains("HTTP/307", WarningManager.Instance.message.Text, StringComparison.Ordinal);
        Assert.Single(DuelDatabase.GetPlayerRuns());
        Assert.Equal(ConnectionState.ServerDisconnected, DuelServerComs.State);
    }

    protected override void BeforeBoot()
    {
        base.BeforeBoot();
        DuelTransfer.Handler = null;
        GameSettings.Current = new GameSettings { DuelHost = server.Address, Services = Services };
    }

    /// <summary>
    /// A plain HTTP server on a loopback port: one good bracket line, a file whose announced length is over the bound,
    /// one sent in chunks with no length that would never end, a redirect to the good line, and redirects of a file and
    /// of the login to a name of this computer that no link may use. Anything else is not found.
    /// </summary>
    private sealed class FileServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();
        private long sent;

        public FileServer()
        {
            listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            _ = Task.Run(Serve);
        }

        public string Address { get; }

        /// <summary>The path of every request that reached the server.</summary>
        public ConcurrentQueue<string> Paths { get; } = [];

        /// <summary>Bytes of the oversized files that went out before the client hung up.</summary>
        public long Sent => Interlocked.Read(ref sent);

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
        }

        private async Task Serve()
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception ended) when (ended is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }

                _ = Task.Run(() => Answer(client));
            }
        }

        private async Task Answer(TcpClient client)
        {
            using (client)
            {
                try
                {
                    await using NetworkStream stream = client.GetStream();
                    using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                    string path = (await reader.ReadLineAsync(stop.Token))?.Split(' ') is [_, var target, ..] ? target : "";
                    Paths.Enqueue(path);
                    int length = 0;
                    while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 } header)
                    {
                        if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                        {
                            length = int.Parse(header["Content-Length:".Length..], System.Globalization.CultureInfo.InvariantCulture);
                        }
                    }

                    // A body left unread would have the closing socket reset the connection before the answer is read.
                    if (length > 0)
                    {
                        await reader.ReadBlockAsync(new char[length], stop.Token);
                    }

                    string elsewhere = Address.Replace("127.0.0.1", "loopback", StringComparison.Ordinal);

                    byte[] filler = Encoding.ASCII.GetBytes(new string('x', 63) + "\n");
                    switch (path)
                    {
                        case "/good.jsonl":
                            byte[] body = Encoding.UTF8.GetBytes(Line("p1", 10, "knight"));
                            await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                            await stream.WriteAsync(body, stop.Token);
                            break;
                        case "/elsewhere.jsonl":
                            byte[] other = Encoding.UTF8.GetBytes(Line("p2", 10, "archer"));
                            await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {other.Length}\r\nConnection: close\r\n\r\n");
                            await stream.WriteAsync(other, stop.Token);
                            break;
                        case "/hop.jsonl":
                            await Write(stream, "HTTP/1.1 302 Found\r\nLocation: /good.jsonl\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                            break;
                        case "/moved.jsonl":
                            await Write(stream, $"HTTP/1.1 302 Found\r\nLocation: {elsewhere}/elsewhere.jsonl\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                            break;
                        case DuelServerComs.LoginPath:
                            await Write(stream, $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {elsewhere}/stolen\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                            break;
                        case "/announced.jsonl":
                            await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {DuelTransfer.LargestDownload * 4L}\r\nConnection: close\r\n\r\n");
                            for (long left = DuelTransfer.LargestDownload * 4L; left > 0; left -= filler.Length)
                            {
                                await stream.WriteAsync(filler, stop.Token);
                                Interlocked.Add(ref sent, filler.Length);
                            }

                            break;
                        case "/streamed.jsonl":
                            await Write(stream, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n");
                            byte[] chunk = [.. Encoding.ASCII.GetBytes($"{filler.Length:x}\r\n"), .. filler, .. "\r\n"u8];
                            while (!stop.IsCancellationRequested)
                            {
                                await stream.WriteAsync(chunk, stop.Token);
                                Interlocked.Add(ref sent, filler.Length);
                            }

                            break;
                        default:
                            await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                            break;
                    }
                }
                catch (Exception gone) when (gone is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
                {
                    // The client hung up on a file it did not want; that is what the test is after.
                }
            }
        }

        private Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text), stop.Token).AsTask();
    }
}
