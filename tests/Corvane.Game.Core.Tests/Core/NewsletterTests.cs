using System.Net;
using System.Net.Http;

namespace Corvane.Game.Tests;

/// <summary>Signing up for the newsletter, against a form that stands in for the real one on this computer.</summary>
public sealed class NewsletterTests : GameTest
{
    private const string Field = "entry.2005620554";

    private HttpListener form = new();
    private readonly List<(string Path, string Body)> received = [];
    private readonly GameSettings before = GameSettings.Current;

    /// <summary>Where the form sends the sign-up on, by a redirect that keeps the post; none when it takes it.</summary>
    private string? sendsOn;

    public override void Dispose()
    {
        GameSettings.Current = before;
        form.Close();
        base.Dispose();
    }

    private static Newsletter SignUp => World.Find<Newsletter>(includeInactive: true)!;

    private string Serve()
    {
        // A port picked at random may be taken by another test run or service on this computer, so try a few, all below
        // the range the system hands out to outgoing connections.
        string prefix;
        for (var attempt = 1; ; attempt++)
        {
            prefix = $"http://127.0.0.1:{20000 + Random.Shared.Next(12000)}/forms/d/e/corvane/";
            try
            {
                form.Prefixes.Add(prefix);
                form.Prefixes.Add(prefix.Replace("127.0.0.1", "localhost", StringComparison.Ordinal));
                form.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                form.Close();
                form = new HttpListener();
            }
        }

        _ = Task.Run(async () =>
        {
            while (form.IsListening)
            {
                var context = await form.GetContextAsync().ConfigureAwait(false);
                using var reader = new StreamReader(context.Request.InputStream);
                var body = await reader.ReadToEndAsync().ConfigureAwait(false);
                lock (received)
                {
                    received.Add((context.Request.Url!.AbsolutePath, body));
                }

                if (sendsOn is not null && context.Request.Url!.AbsolutePath.EndsWith("/formResponse", StringComparison.Ordinal))
                {
                    context.Response.StatusCode = 307;
                    context.Response.RedirectLocation = sendsOn;
                }
                else
                {
                    context.Response.StatusCode = 200;
                }

                context.Response.Close();
            }
        });
        return prefix;
    }

    private void Offer(string address)
    {
        GameSettings.Current = GameSettings.Current with { NewsletterForm = address, NewsletterField = Field };
        Enter(SceneNames.Menu);
    }

    private void Send(string address)
    {
        Player.Click("Screen/Links/Newsletter");
        Frames(1);
        SignUp.textInput.Text = address;
        Player.Click("Newsletter/Panel/Send");
        Frames(2);
        if (SignUp.Sending is { } sending)
        {
            Assert.True(sending.Wait(TimeSpan.FromSeconds(10)));
        }
    }

    [Fact]
    public void With_no_form_set_the_menu_says_nothing_of_a_newsletter()
    {
        Assert.False(Player.Find("Screen/Links").Child("Newsletter")!.IsActive);
        Assert.False(Newsletter.IsOffered);
    }

    [Fact]
    public void An_address_goes_to_the_form_as_its_one_field_and_is_never_logged()
    {
        Offer(Serve());
        Send("player@example.org");

        var (path, body) = Assert.Single(received);
        Assert.Equal("/forms/d/e/corvane/formResponse", path);
        Assert.Equal($"{Field}=player%40example.org", body);
        Assert.False(SignUp.SceneObject.IsActive);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("player@", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("@")]
    [InlineData("player.example.org")]
    [InlineData(" player@example.org")]
    [InlineData("Player <player@example.org>")]
    [InlineData("player@example.org\nBcc: x@example.org")]
    public void What_is_not_an_address_is_not_sent(string typed)
    {
        Offer(Serve());
        Send(typed);
        Assert.Null(SignUp.Sending);
        Assert.Empty(received);
        Assert.True(SignUp.refusal.IsActive);
    }

    /// <summary>
    /// The button closed the window whatever was typed, as if the player had signed up, and the field's Enter sent the
    /// address without closing it, so that the button sent it again.
    /// </summary>
    [Fact]
    public void Enter_sends_once_and_closes_as_the_button_does_and_a_refusal_lasts_until_the_address_is_mended()
    {
        Offer(Serve());
        Player.Click("Screen/Links/Newsletter");
        Frames(1);
        var refused = SignUp.refusal;
        Player.Click("Newsletter/Panel/Address");
        Player.Type("player.example.org");
        Player.Press(Key.Enter);
        Frames(1);
        Assert.Equal((true, true), (SignUp.SceneObject.IsActive, refused.IsActive));

        Player.Press(Key.Backspace);
        Frames(1);
        Assert.False(refused.IsActive);
        SignUp.textInput.Text = "player@example.org";
        Player.Press(Key.Enter);
        Frames(2);
        SignUp.Sending?.Wait(TimeSpan.FromSeconds(10));

        Assert.False(SignUp.SceneObject.IsActive);
        Assert.Single(received);
    }

    /// <summary>The field cut what was typed at 24 letters, and the address went out cut, as someone else's.</summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(Newsletter.LongestAddress, true)]
    [InlineData(Newsletter.LongestAddress + 40, false)]
    public void A_long_address_goes_whole_or_not_at_all(int length, bool isSent)
    {
        Offer(Serve());
        var address = new string('j', length - "@example.org".Length) + "@example.org";
        Player.Click("Screen/Links/Newsletter");
        Frames(1);
        Player.Click("Newsletter/Panel/Address");
        Player.Type(address);
        Player.Click("Newsletter/Panel/Send");
        Frames(2);
        SignUp.Sending?.Wait(TimeSpan.FromSeconds(10));

        Assert.Equal(isSent ? [$"{Field}={address.Replace("@", "%40", StringComparison.Ordinal)}"] : [], received.Select(request => request.Body));
    }

    /// <summary>The whole answer was read into memory before the sending ended, up to two gigabytes of it.</summary>
    [Fact]
    public void What_the_form_answers_is_not_read()
    {
        var answer = new EndlessAnswer();
        Newsletter.Handler = answer;
        Offer("https://forms.test/forms/d/e/corvane/");
        Send("player@example.org");

        Assert.True(SignUp.Sending!.IsCompletedSuccessfully);
        Assert.Equal(0, answer.Read);
    }

    [Fact]
    public void A_form_over_plain_http_elsewhere_is_never_posted_to()
    {
        GameSettings.Current = GameSettings.Current with { NewsletterForm = "http://192.0.2.1/forms/", NewsletterField = Field };
        Enter(SceneNames.Menu);
        Send("player@example.org");
        Assert.Null(SignUp.Sending);
    }

    /// <summary>
    /// The web client followed a redirect by itself, and posted the address again wherever it said, over plain http to
    /// a name that no form may have.
    /// </summary>
    [Fact]
    public void A_form_that_sends_the_address_on_is_not_followed()
    {
        string prefix = Serve();
        sendsOn = prefix.Replace("127.0.0.1", "loopback", StringComparison.Ordinal) + "elsewhere";
        Offer(prefix);
        Send("player@example.org");

        Assert.Equal(["/forms/d/e/corvane/formResponse"], received.Select(request => request.Path));
    }

    /// <summary>A form whose answer goes on for 64 MB, counting what is taken of it.</summary>
    private sealed class EndlessAnswer : HttpMessageHandler
    {
        private long read;

        public long Read => Interlocked.Read(ref read);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new Body(this)) });

        private sealed class Body(EndlessAnswer answer) : Stream
        {
            public override bool CanRead => true;

            public override bool CanSeek => false;

            public override bool CanWrite => false;

            public override long Length => throw new NotSupportedException();

            public override long Position { get => answer.Read; set => throw new NotSupportedException(); }

            public override int Read(byte[] buffer, int offset, int count)
            {
                int given = (int)Math.Min(count, (64 << 20) - answer.Read);
                Interlocked.Add(ref answer.read, given);
                return given;
            }

            public override void Flush()
            {
            }

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();

            public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        }
    }
}
