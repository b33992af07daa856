using System.Net.Http;
using System.Net.Mail;
using Newtonsoft.Json;

namespace Corvane.Game.Library;

/// <summary>
/// Signs the player up for the newsletter: the address typed in goes to the web form named in the settings, as one
/// field, and the window closes. What is not an address stays in the window, which says so. The form's answer is not
/// awaited: nothing is said of it, whatever it is. The address is the player's own: it is checked for the shape of an
/// address, goes only over https (or to this computer), and is never written to the log.
/// </summary>
public sealed class Newsletter : Component
{
    /// <summary>No address is longer than this.</summary>
    public const int LongestAddress = 254;

    [Authored] public TextField textInput = null!;

    /// <summary>Says that what was typed is not an address, until it is changed.</summary>
    [Authored] public SceneObject refusal = null!;

    /// <summary>The form's address up to its last part; empty when there is no newsletter.</summary>
    public static string GoogleFormBaseURL => GameSettings.Current.NewsletterForm;

    /// <summary>The name of the form's field that takes the address.</summary>
    public static string GoogleFormEntryId => GameSettings.Current.NewsletterField;

    /// <summary>Only with both settings given is there anywhere to sign up.</summary>
    public static bool IsOffered => GoogleFormBaseURL.Length > 0 && GoogleFormEntryId.Length > 0;

    /// <summary>Replaces the network for tests.</summary>
    public static HttpMessageHandler? Handler { get; set; }

    /// <summary>The sending under way, for tests to wait on.</summary>
    public Task? Sending { get; private set; }

    /// <summary>An address as typed, with nothing round it: a name, one "@" and a domain.</summary>
    public static bool IsAddress(string text) =>
        text.Length <= LongestAddress && text.Contains('@', StringComparison.Ordinal)
        && MailAddress.TryCreate(text, out var address) && address.Address == text && address.DisplayName.Length == 0;

    /// <summary>The button and the field's Enter both come here, so that either sends once and closes the window.</summary>
    public void Submit()
    {
        var text = textInput.Text;
        var isAddress = text.Contains('@', StringComparison.Ordinal) && IsAddress(text);
        refusal.SetActive(!isAddress);
        if (!isAddress)
        {
            return;
        }

        if (IsOffered)
        {
            StartRoutine(SubmitGoogleFormData(text));
        }

        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The field takes one letter more than the longest address. A field cuts what is typed at its length, and an address
    /// cut short is still an address, someone else's; one letter over the longest is refused whole instead.
    /// </summary>
    protected override void Created()
    {
        textInput.MaxLength = LongestAddress + 1;
        textInput.Changed.Add(_ => refusal.SetActive(false));
    }

    protected override void Enabled() => refusal.SetActive(false);

    private IEnumerator<Wait> SubmitGoogleFormData<T>(T dataContainer)
    {
        var value = dataContainer as string ?? JsonConvert.SerializeObject(dataContainer);
        if (!Uri.TryCreate(GoogleFormBaseURL + "formResponse", UriKind.Absolute, out var form)
            || !DuelTransfer.IsAllowed(form))
        {
            yield break;
        }

        Sending = Post(form, value);
        while (!Sending.IsCompleted)
        {
            yield return Wait.Frame;
        }
    }

    private static async Task Post(Uri form, string value)
    {
        try
        {
            // The form has the address once it answers: a redirect is not followed, which would post it again wherever it said.
            using var client = Handler is null ? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) : new HttpClient(Handler, disposeHandler: false);
            client.Timeout = TimeSpan.FromSeconds(20);
            using var request = new HttpRequestMessage(HttpMethod.Post, form)
            {
                Content = new FormUrlEncodedContent([new KeyValuePair<string, string>(GoogleFormEntryId, value)]),
            };

            // The form's answer is never read: its headers end the sending, whatever follows them.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // Signing up is a nicety: a failure is not the player's business, and saying more would log the address.
        }
    }
}

/// <summary>Hides its object while the settings name no newsletter.</summary>
public sealed class NewsletterButton : Component
{
    protected override void Created() => SceneObject.SetActive(Newsletter.IsOffered);
}
