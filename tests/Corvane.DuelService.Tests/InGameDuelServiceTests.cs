/*
 * Runs InGameDuelService on the data folder of a headless game, once across two launches and once
 * over a damaged database file. Each test makes its own service on that folder, calls Begin and
 * Start or Start alone, and posts a login to the address that Start returns. The game and the HTTP
 * client are shared by the test and its helper and disposed after it.
 */
using System.Net.Http;
using Corvane.Game.Party;

namespace Corvane.DuelService.Tests;

public sealed class InGameDuelServiceTests : IDisposable
{
    private readonly HeadlessHost game = new(new EngineOptions { Assemblies = [typeof(HeroDataRework).Assembly] });
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        game.Dispose();
    }

    [Fact]
    public async Task The_service_in_the_game_keeps_its_players_in_the_games_data_folder_from_one_launch_to_the_next()
    {
        const string login = """{"steamID":"p1","ticketCode":"c","signature":true}""";
        using (var first = new InGameDuelService(game.DataFolder))
        {
            // Begun as the game begins it while its start-up screen loads, and asked for by the menu.
            first.Begin();
            Assert.Contains("\"statusCode\":200", await Post(first.Start(), login), StringComparison.Ordinal);
        }

        using var second = new InGameDuelService(game.DataFolder);
        // The first launch bound p1 to code "c" and was disposed before this one began. Code "d"
        // gets 502 only if that binding was read back from the folder; a forgotten p1 would sign
        // up anew with 200.
        Assert.Contains("\"statusCode\":502", await Post(second.Start(), login.Replace("\"c\"", "\"d\"", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void Data_that_is_no_database_stops_the_service_with_a_failure_that_the_game_can_take_and_is_left_as_it_was()
    {
        var file = Path.Combine(game.DataFolder, InGameDuelService.Folder, "duel-service.db");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, new string('x', 4096));
        using var service = new InGameDuelService(game.DataFolder);
        service.Begin();
        Assert.Throws<InvalidOperationException>(() => service.Start());
        // Asked again, the service must fail the same way, not hand out an address after the first
        // failure.
        Assert.Throws<InvalidOperationException>(() => service.Start());
        Assert.Equal(new string('x', 4096), File.ReadAllText(file));
    }

    private async Task<string> Post(string address, string body)
    {
        using var reply = await http.PostAsync(new Uri(new Uri(address), "Corvane/Duel/Login"), new StringContent(body, System.Text.Encoding.UTF8, "application/json"));
        return await reply.Content.ReadAsStringAsync();
    }
}
