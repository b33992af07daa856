using Corvane.Game.Tests;

namespace Corvane.Platform.Tests;

/// <summary>What a game that cannot start tells the player, who may have started it from a desktop with no console.</summary>
public sealed class LaunchTests : GameTest
{
    [Fact]
    public void A_second_game_on_the_same_data_folder_says_why_it_stops_in_a_box_and_on_the_console()
    {
        List<string> shown = [];
        var console = new StringWriter();
        TextWriter standardError = Console.Error;
        Action<string> box = Launcher.ShowRefusal;
        Launcher.ShowRefusal = shown.Add;
        Console.SetError(console);
        int exitCode;
        try
        {
            using var otherGame = new FileStream(Path.Combine(Host.DataFolder, DataFiles.InUseFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            exitCode = Launcher.Run(Host.DataFolder, settingsFile: null, seed: null);
        }
        finally
        {
            Console.SetError(standardError);
            Launcher.ShowRefusal = box;
        }

        Assert.Equal(1, exitCode);
        string told = Assert.Single(shown);
        Assert.StartsWith($"Another copy of the game is using the data folder {Path.GetFullPath(Host.DataFolder)}.", told, StringComparison.Ordinal);
        Assert.Equal(told + Environment.NewLine, console.ToString());
    }
}
