/*
 * Runs the sign-in scene, the cloud trial and the continue-button guard as small spawned scenes
 * and checks the texts, log lines and button state they produce. Sign-in and cloud steps finish
 * over several frames, so the tests poll with a time limit before they assert. The guard's answer
 * depends on the version stored in the newest global file and on the static running version, so
 * that test sets the two one after the other.
 */
namespace Corvane.Game.Tests;

/// <summary>The test scenes' parts that sign in and try the cloud, and the continue button that a test build's save may lock.</summary>
public sealed class ServiceTrialTests : SaveTest
{
    private const string Label = "components: [!Label { text: '', size: 10 }]";

    /// <summary>
    /// Taken before a test body runs, because the version is static and a value left changed would
    /// reach later tests; Dispose puts it back.
    /// </summary>
    private readonly string appVersion = SaveVersion.AppVersion;

    public override void Dispose()
    {
        SaveVersion.AppVersion = appVersion;
        base.Dispose();
    }

    /// <summary>
    /// The child names Status and Log must match the names given to statusText and debugLog, which
    /// is how the component finds its two labels.
    /// </summary>
    private MobileTestConnection Trial() => Spawn<MobileTestConnection>($$"""
        { components: [!MobileTestConnection { statusText: Status, debugLog: Log }], children: { Status: { {{Label}} }, Log: { {{Label}} } } }
        """);

    [Theory]
    [InlineData(true, "Success")]
    [InlineData(false, "Canceled")]
    public void The_sign_in_scene_shows_how_the_sign_in_went(bool signsIn, string shown)
    {
        BetweenLaunches(() => { }, new ServiceSettings { SignsIn = signsIn });
        var login = Spawn<LoginDebug>($"{{ components: [!LoginDebug {{ debugText: Status }}], children: {{ Status: {{ {Label} }} }} }}");

        Until(() => login.debugText.Text != "");

        Assert.Equal(shown, login.debugText.Text);
    }

    [Fact]
    public void The_cloud_trial_counts_its_attempts_signs_in_and_shows_the_document_it_sent_once_it_comes_back()
    {
        var trial = Trial();
        Frames();
        Assert.Equal("START", trial.statusText.Text);
        Assert.True(WasLogged("START"));

        trial.PleaseGo();
        Assert.True(WasLogged("ATTEMPT 1"));
        Until(() => trial.statusText.Text == "FOOOOOOI", timeLimit: 5);
        Assert.True(WasLogged($"Welcome, {ConnectionManager.Services.PlayerName} ({ConnectionManager.Services.PlayerId})."));
        // The log label is still empty after sign-in, so the next wait can end only on text
        // written later, here the returned document.
        Assert.Equal("", trial.debugLog.Text);

        Until(() => trial.debugLog.Text != "", timeLimit: 10);
        Assert.True(WasLogged("Waiting 2 sec"));
        var sent = JObject.Parse(trial.debugLog.Text);
        Assert.Equal((1, 2, 3), ((int)sent["TestA"]!, (int)sent["TestB"]!, (int)sent["TestC"]!));

        trial.PleaseGo();
        Assert.Equal("ATTEMPT 2", trial.statusText.Text);
    }

    [Fact]
    public void A_cancelled_sign_in_says_so_in_the_trials_log_and_sends_nothing()
    {
        BetweenLaunches(() => { }, new ServiceSettings { SignsIn = false });
        var trial = Trial();
        Frames();

        trial.PleaseGo();
        Until(() => trial.debugLog.Text != "", timeLimit: 5);

        Assert.Equal(("ATTEMPT 1", "Sign-in was canceled by the user."), (trial.statusText.Text, trial.debugLog.Text));
        Assert.True(WasLogged("Canceled"));
        // Longer than the two seconds named in the log line, so a send that had started would have
        // shown itself.
        Seconds(3);
        Assert.False(WasLogged("Waiting 2 sec"));
    }

    /// <summary>
    /// With a save by 1.4.0-x7, running 1.4.0 may continue but 1.4.0-x8 may not: only a running
    /// version with a suffix demands an exact match.
    /// </summary>
    [Theory]
    [InlineData("1.4.0-x7", "1.4.0", true)]
    [InlineData("1.4.0-x7", "1.4.0-x7", true)]
    [InlineData("1.4.0-x7", "1.4.0-x8", false)]
    [InlineData("1.4.0", "1.4.0-x8", false)]
    public void Only_a_test_build_asked_about_another_builds_save_turns_the_continue_button_off_until_it_saves(string savedBy, string running, bool canContinue)
    {
        BetweenLaunches(() => SaveVersion.AppVersion = savedBy);
        Assert.Equal(savedBy, (string?)Read(GlobalFiles()[^1])["SaveVersion"]!["SaveVersionString"]);
        // Set only after the file is written, so the save keeps savedBy while the guard compares
        // it with running.
        SaveVersion.AppVersion = running;

        var guard = Spawn<CanContinueController>("{ components: [!Button {}, !CanContinueController { continueButton: Button }] }");
        var bare = Spawn<CanContinueController>("components: [!CanContinueController {}]");
        Assert.Equal((canContinue, canContinue, canContinue), (guard.CanContinue, guard.continueButton!.Interactable, bare.CanContinue));

        // A save records the running build, and from then on its runs go on.
        BrumelSaveManager.Instance.SaveAll();
        Assert.True(Spawn<CanContinueController>("components: [!CanContinueController {}]").CanContinue);
    }
}
