namespace Corvane.Game.Tests;

/// <summary>A game whose duel client talks to a <see cref="FakeDuelService"/>, with helpers to write recorded parties.</summary>
public abstract class DuelTest : GameTest
{
    protected FakeDuelService Service { get; } = new();

    /// <summary>A bracket line of one player with one run, its turns each a party of these heroes at level 1.</summary>
    protected static string Line(string playerId, int turns, params string[] heroes)
    {
        JArray parties = [];
        for (int turn = 1; turn <= turns; turn++)
        {
            parties.Add(Party(heroes).ToFields(camelCase: true));
        }

        return DuelJson.Print(new JObject { ["playerID"] = playerId, ["playerName"] = playerId, ["partyID"] = $"{playerId}-run", ["turns"] = parties });
    }

    protected static DuelPartyCard Party(params string[] heroes)
    {
        DuelHeroCard? At(int position) => position < heroes.Length && heroes[position].Length > 0 ? new DuelHeroCard { ID = heroes[position], Level = 1 } : null;
        return new DuelPartyCard { Front = At(0), Left = At(1), Back = At(2), Right = At(3) };
    }

    /// <summary>Serves a bracket file and waits until the client has loaded it.</summary>
    protected void ServeBracket(string name, params string[] lines)
    {
        Service.Files[$"/{name}"] = string.Join('\n', lines);
        Service.ServerData = FakeDuelService.Data(name, season: 1, name);
        DuelDatabase.UpdateServerData(Service.ServerData);
        Until(() => !DuelDatabase.IsDownloading);
    }

    protected override void BeforeBoot()
    {
        DuelTransfer.Handler = Service;
        GameSettings.Current = new GameSettings { DuelHost = FakeDuelService.Host };
    }
}
