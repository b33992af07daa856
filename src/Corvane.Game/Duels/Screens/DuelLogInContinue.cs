namespace Corvane.Game.Duels;

/// <summary>
/// The continue button of the duel's first screens: it opens once a hero is bought (on the first screen) and the duel
/// service is connected. Should the first connection end without it, the player is told, and may go on only when
/// opponents from before are at hand.
/// </summary>
public sealed class DuelLogInContinue : Component, IChecked
{
    private const string LoadingKey = "DuelFirstLoading";
    private const string ContinueKey = "Continue";
    private const string NoServiceKey = "DuelWarningNoService";
    private const float DotSeconds = 0.5f;

    private static readonly Colour Waiting = new(0.5f, 0.5f, 0.5f);

    [Authored] public bool firstScreen;
    [Authored] public Button? button;
    [Authored] public Label? buttonText;

    /// <summary>The party's cells, whose purchases open the button on the first screen.</summary>
    [Authored] public List<PartyHero> heroes = [];

    private Routine? loadingLabel;
    private bool loginCheck;
    private bool heroBuyCheck;

    public bool IsReady => loginCheck && heroBuyCheck;

    public void Check(ContentCheck check) => Array.ForEach([LoadingKey, ContinueKey, NoServiceKey], check.NeedsText);

    public void Connect()
    {
        StopRoutine(loadingLabel);
        buttonText.OrNull()?.Key = ContinueKey;

        loginCheck = true;
        ReadyCheck();
    }

    public void ReadyCheck()
    {
        if (IsReady && button.Exists())
        {
            button.Interactable = true;
            buttonText.OrNull()?.Colour = Colour.White;
        }
    }

    protected override void Started() => StartRoutine(WaitForLogin());

    protected override void Destroyed()
    {
        foreach (PartyHero cell in heroes.Existing())
        {
            cell.OnBuyHero -= HeroBought;
        }
    }

    private IEnumerator<Wait> WaitForLogin()
    {
        bool hasHero = PartyData.Instance.HeroesRework.Take(PartyData.HeroSlots).Existing().Any();
        heroBuyCheck = !firstScreen || hasHero;
        if (!heroBuyCheck)
        {
            heroes.Existing().ToList().ForEach(cell => cell.OnBuyHero += HeroBought);
        }

        // The button waits, greyed, for both, even where the service answered long before this screen.
        if (button.Exists())
        {
            button.Interactable = false;
            buttonText.OrNull()?.Colour = Waiting;
        }

        if (DuelServerComs.State == ConnectionState.Connected)
        {
            Connect();
            yield break;
        }

        if (button.Exists())
        {
            loadingLabel = StartRoutine(LoadingLabel());
        }

        yield return Wait.Until(() => DuelServerComs.State == ConnectionState.Connected || DuelServerComs.FirstConnectionEnded);
        if (DuelServerComs.State == ConnectionState.Connected || DuelDatabase.Players.Count > 0)
        {
            Connect();
            yield break;
        }

        // A login that failed has said why already, with the same way out. A player who shuts the warning stays on a
        // button that goes on looking, and opens should the service answer after all.
        if (!WarningManager.IsOpen)
        {
            WarningManager.SetMessage(Texts.Get(NoServiceKey));
            WarningManager.SetButtonMenu();
        }

        yield return Wait.Until(() => DuelServerComs.State == ConnectionState.Connected);
        Connect();
    }

    private IEnumerator<Wait> LoadingLabel()
    {
        if (!buttonText.Exists())
        {
            yield break;
        }

        buttonText.Colour = Waiting;
        for (int dots = 1; ; dots = (dots % 3) + 1)
        {
            buttonText.Text = Texts.Get(LoadingKey) + new string('.', dots);
            yield return Wait.Seconds(DotSeconds);
        }
    }

    private void HeroBought(HeroDataRework hero)
    {
        heroBuyCheck = true;
        ReadyCheck();
    }
}
