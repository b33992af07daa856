namespace Corvane.Game.Tests;

/// <summary>A game whose duel client talks to a <see cref="FakeDuelService"/>, with helpers to write recorded parties.</summary>
public abstract class DuelTest : GameTest
{
    protected FakeDuelService Service { get; } = new();

    /// <summary>How the stand-in for the game services behaves at the next launch.</summary>
    protected ServiceSettings Services { get; set; } = new();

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
        UntilAnswered(() => !DuelDatabase.IsDownloading);
    }

    /// <summary>Starts again with the terms signed and a won run waiting for upload, so that start-up logs in.</summary>
    protected void RelaunchWithWonRun(string hero = "knight")
    {
        DuelServerComs.TermSigned = true;
        DuelDatabase.AddPartyToCurrentRun(Party(hero));
        DuelDatabase.CompleteRun(won: true);
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded);
    }

    /// <summary>Runs frames until the condition holds, giving the network real time: a frame here takes far less than one.</summary>
    protected void UntilAnswered(Func<bool> condition, float realSeconds = 10, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, $"Still not true after {realSeconds} real seconds: {what}");
            Frames();
            Thread.Sleep(1);
        }
    }

    protected override void BeforeBoot()
    {
        DuelTransfer.Handler = Service;
        GameSettings.Current = new GameSettings { DuelHost = FakeDuelService.Host, Services = Services };
    }
}
