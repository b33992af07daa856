/*
 * Writes settings files and loads them, checking which values are taken and what the message says
 * when one is refused. Load puts the JSON under the usual settings name and reads it back by path,
 * so every case but the missing file passes through the same reader. A bad file ends in a
 * SettingsException.
 */
namespace Corvane.Game.Tests;

public sealed class GameSettingsTests : HeadlessTest
{
    [Fact]
    public void A_file_changes_only_what_it_names()
    {
        // The comment and the trailing comma are part of the case: both are accepted. So is plain
        // http, because the host is localhost.
        var settings = Load("""{ /* festive */ "seasonalEvent": "Xmas", "duelHost": "http://localhost:8080", }""");

        Assert.Equal((EventOptions.Xmas, "http://localhost:8080"), (settings.SeasonalEvent, settings.DuelHost));
        // A setting the file leaves out equals that of a newly made GameSettings.
        Assert.Equal(new GameSettings().CipherKey, settings.CipherKey);
    }

    [Theory]
    [InlineData("{\n\"touchMode\": true\n\"duelHost\": \"\" }", ":3: this is not a valid JSON object")]
    [InlineData("[]", ":1: this is not a valid JSON object")]
    [InlineData("{\n\"tuchMode\": true }", ":2: 'tuchMode' is not a setting")]
    [InlineData("""{ "seasonalEvent": "Easter" }""", "Choose from Halloween")]
    [InlineData("""{ "cipherKey": null }""", "'cipherKey' cannot take this value")]
    [InlineData("""{ "cipherVector": "abc" }""", "32 hexadecimal digits")]
    [InlineData("""{ "storeLink": "file:///bin/sh" }""", "https://")]
    [InlineData("""{ "duelHost": "http://example.com" }""", "https://")]
    [InlineData("""{ "duelHost": "http://loopback:5180" }""", "https://")]
    [InlineData("""{ "newsletterForm": "http://example.com/forms/" }""", "'newsletterForm' must be an address that begins with https://")]
    [InlineData("""{ "sheetHost": "http://example.com" }""", "'sheetHost' must be an address that begins with https://")]
    [InlineData("""{ "achievementIds": [null, "x"] }""", "'achievementIds[0]' must be an identifier")]
    [InlineData("""{ "services": { "delay": 1e38 } }""", "'services.delay' must be a number of seconds from 0 to 60")]
    [InlineData("""{ "services": { "delay": -1 } }""", "'services.delay' must be")]
    public void A_mistake_is_explained(string json, string expected) =>
        Assert.Contains(expected, Assert.Throws<SettingsException>(() => Load(json)).Message);

    /// <summary>The name is kept in the save, and one longer than the save reads made every save after it refused.</summary>
    [Fact]
    public void A_player_name_longer_than_a_save_holds_is_a_mistake() =>
        Assert.Contains("'services.playerName' must be at most", Assert.Throws<SettingsException>(
            () => Load($$"""{ "services": { "playerName": "{{new string('n', PieceShape.LongestText + 1)}}" } }""")).Message);

    [Fact]
    public void A_file_that_is_asked_for_must_exist() =>
        Assert.Throws<SettingsException>(() => Settings.Load<GameSettings>(DataFiles.PathOf("missing.json")));

    private static GameSettings Load(string json)
    {
        DataFiles.WriteText(Settings.FileName, json);
        return Settings.Load<GameSettings>(DataFiles.PathOf(Settings.FileName));
    }
}
