namespace Corvane.Game.Core;

/// <summary>What settings.json can set. The defaults work with no editing.</summary>
public sealed record GameSettings : Settings
{
    /// <summary>The settings in force. A host replaces them before the first scene loads.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>32 bytes in hexadecimal. It keeps saves from casual editing and is no secret; changing it orphans existing saves.</summary>
    public string CipherKey { get; init; } = "198d54c520f259835aaa68e999cf5c8bdefdccc6f270a6f451b3dcfd3830c223";

    /// <summary>16 bytes in hexadecimal.</summary>
    public string CipherVector { get; init; } = "dde571777d1ddf94e44ecdd54613f5df";

    public EventOptions SeasonalEvent { get; init; } = EventOptions.None;

    /// <summary>Offers the controls made for a touch screen.</summary>
    public bool TouchMode { get; init; }

    /// <summary>The address of the duel service; empty when there is none.</summary>
    public string DuelHost { get; init; } = "";

    /// <summary>The address of the game's store page; empty when there is none.</summary>
    public string StoreLink { get; init; } = "";

    /// <summary>The address of the players' community; empty when there is none.</summary>
    public string CommunityLink { get; init; } = "";

    /// <summary>The newsletter's web form, up to its last part, which is "formResponse"; empty when there is none.</summary>
    public string NewsletterForm { get; init; } = "";

    /// <summary>The name of that form's field for the player's e-mail address.</summary>
    public string NewsletterField { get; init; } = "";

    /// <summary>The address of the spreadsheet service that designers' tables are fetched from; empty when there is none.</summary>
    public string SheetHost { get; init; } = "";

    /// <summary>The spreadsheet to fetch from it.</summary>
    public string SheetId { get; init; } = "";

    /// <summary>The game services' identifier for each achievement, by its index.</summary>
    public IReadOnlyList<string> AchievementIds { get; init; } =
        [.. Enum.GetValues<AchievementCodes>().Select(code => $"corvane-achieve-{(int)code:00}")];

    /// <summary>How the stand-in for the game services behaves.</summary>
    public ServiceSettings Services { get; init; } = new();

    protected override string? FindProblem() =>
        CheckHex("cipherKey", CipherKey, 32)
        ?? CheckHex("cipherVector", CipherVector, 16)
        ?? CheckAddress("duelHost", DuelHost)
        ?? CheckAddress("storeLink", StoreLink)
        ?? CheckAddress("communityLink", CommunityLink)
        ?? CheckAddress("newsletterForm", NewsletterForm)
        ?? CheckAddress("sheetHost", SheetHost)
        ?? CheckIdentifiers("achievementIds", AchievementIds)
        ?? CheckServices(Services);

    /// <summary>
    /// Each answer of the stand-in waits this long; start-up gives up long before. The player's name goes into the save,
    /// which reads no longer text: with a longer one, every save was refused at the next start.
    /// </summary>
    private static string? CheckServices(ServiceSettings services) =>
        !(float.IsFinite(services.Delay) && services.Delay is >= 0 and <= ServiceSettings.LongestDelay)
            ? $"'services.delay' must be a number of seconds from 0 to {ServiceSettings.LongestDelay}."
            : services.PlayerName.Length > PieceShape.LongestText
                ? $"'services.playerName' must be at most {PieceShape.LongestText} characters."
                : null;

    private static string? CheckIdentifiers(string key, IReadOnlyList<string> ids)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(ids[i]) || ids[i].Length > 200)
            {
                return $"'{key}[{i}]' must be an identifier, not empty and no longer than 200 characters.";
            }
        }

        return null;
    }

    private static string? CheckHex(string key, string value, int bytes) =>
        value.Length == bytes * 2 && value.All(char.IsAsciiHexDigit) ? null : $"'{key}' must be {bytes * 2} hexadecimal digits.";

    /// <summary>Links go to the system's browser, tokens to the duel host and fetches to the hosts, so plain HTTP is for this computer only.</summary>
    private static string? CheckAddress(string key, string value) =>
        value == "" || (Uri.TryCreate(value, UriKind.Absolute, out var uri) && DuelTransfer.IsAllowed(uri))
            ? null
            : $"'{key}' must be an address that begins with https://.";
}
