namespace Corvane.Game.Duels;

/// <summary>The name plate of one side of a duel fight: the player's, the opponent's, or the minions' king on a minion turn.</summary>
public sealed class DuelPlayerDisplay : Component
{
    [Authored] public bool isOpponent;
    [Authored] public Image playerIcon = null!;
    [Authored] public Image playerBorder = null!;
    [Authored] public Label playerName = null!;

    /// <summary>What hides with the name, such as its backing; the name alone when not given.</summary>
    [Authored] public SceneObject? nameLine;
    [Authored] public Sprite? kingFace;

    /// <summary>The frame of the king's face, as a player's face has his.</summary>
    [Authored] public Sprite? kingBorder;
    [Authored, TextKey] public string kingName = "";

    /// <summary>Shown only beside another player's name, until he is reported: minions and the bundled parties have none.</summary>
    [Authored] public SceneObject? reportButton;

    /// <summary>Whether other players' names are hidden; they are until the player turns the option off.</summary>
    public static bool NamesHidden => Preferences.GetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 1) == 1;

    /// <summary>Another player's name, as plain text and no longer than a plate.</summary>
    public static string Plain(string name) => RichText.Escape(DuelCardCheck.ShownName(name));

    public void OnLoad()
    {
        if (!isOpponent)
        {
            Show(SkinManager.GetEquippedIcon().Image, SkinManager.GetEquippedBorder().Image, Plain(AccountManager.PlayerName));
        }
        else if (DuelPartyData.EnemyCard is { } card)
        {
            var banned = NamesHidden || DuelServerComs.BlockedPlayers.Contains(card.PlayerID);
            Show(SkinManager.GetIcon(card.PlayerIcon).Image, SkinManager.GetBorder(card.PlayerBorder).Image, banned ? Texts.Get("DuelBannedName") : Plain(card.PlayerName));
        }
        else
        {
            Show(kingFace, kingBorder, Texts.Get(kingName));
        }

        (nameLine.OrNull() ?? playerName.SceneObject).SetActive(!NamesHidden);
        reportButton.OrNull()?.SetActive(isOpponent && DuelPartyData.EnemyCard is { PlayerID.Length: > 0 } opponent && !DuelServerComs.BlockedPlayers.Contains(opponent.PlayerID));
    }

    protected override void Enabled()
    {
        DuelPartyData.OnEnemyLoad += OnLoad;
        Texts.LanguageChanged += OnLoad;
    }

    protected override void Disabled()
    {
        DuelPartyData.OnEnemyLoad -= OnLoad;
        Texts.LanguageChanged -= OnLoad;
    }

    protected override void Started() => OnLoad();

    private void Show(Sprite? icon, Sprite? border, string name)
    {
        playerIcon.Sprite = icon;
        playerBorder.Sprite = border;
        playerName.Text = name;
    }
}
