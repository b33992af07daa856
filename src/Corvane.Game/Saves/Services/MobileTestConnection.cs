using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>For a test scene: signs in at the press of a button, then sends a document to the cloud and back.</summary>
public sealed class MobileTestConnection : Component
{
    private const string TestName = "TEST123";

    [Authored] public Label statusText = null!;

    /// <summary>Shows what came back, or what went wrong.</summary>
    [Authored] public Label debugLog = null!;

    private int attempts = 1;

    public void PleaseGo()
    {
        Show(statusText, $"ATTEMPT {attempts++}");
        ConnectionManager.Services.SignIn(SignInEnded);
    }

    protected override void Started() => Show(statusText, "START");

    private static void Show(Label label, string text)
    {
        Log.Info(text);
        label.Text = text;
    }

    private void SignInEnded(ServiceStatus status)
    {
        IGameServices services = ConnectionManager.Services;
        if (status == ServiceStatus.Success)
        {
            Log.Info($"Welcome, {services.PlayerName} ({services.PlayerId}).");
            statusText.Text = "FOOOOOOI";
            StartRoutine(CloudTest(new ConnectionGoogleSave(services)));
        }
        else
        {
            Log.Info(status.ToString());
            Show(debugLog, status == ServiceStatus.Canceled ? "Sign-in was canceled by the user." : "Other error.");
        }
    }

    private IEnumerator<Wait> CloudTest(ConnectionGoogleSave cloud)
    {
        // A name is only committed once it has been read.
        yield return Wait.For(cloud.FetchData(TestName));
        cloud.Save(TestName, new JObject { ["TestA"] = 1, ["TestB"] = 2, ["TestC"] = 3 });
        Log.Info("Waiting 2 sec");
        yield return Wait.Seconds(2);
        yield return Wait.For(cloud.FetchData(TestName, document => Show(debugLog, $"{document}")));
    }
}
