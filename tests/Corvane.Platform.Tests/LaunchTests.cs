using Corvane.Game.Tests;

namespace Corvane.Platform.Tests;

/// <summary>What a game that cannot start tells the player, who may have started it from a desktop with no console.</summary>
public sealed class LaunchTests : GameTest
{
    [Fact]
    public void A_second_game_on_the_same_data_folder_says_why_it_stops_in_a_box_and_on_the_console()
    {
        using var otherGame = new FileStream(Path.Combine(Host.DataFolder, DataFiles.InUseFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        string told = AssertRefusedInABoxAndOnTheConsole(settingsFile: null);

        Assert.StartsWith($"Another copy of the game is using the data folder {Path.GetFullPath(Host.DataFolder)}.", told, StringComparison.Ordinal);
    }

    /// <summary>A mistake in the settings file stopped the game with a line on the console alone, which a desktop does not show.</summary>
    [Theory]
    [InlineData("{ \"touchMode\": tru")]
    [InlineData("{ \"duelHots\": \"https://example.org\" }")]
    public void A_settings_file_with_a_mistake_says_why_the_game_stops_in_a_box_and_on_the_console(string settings)
    {
        string file = Path.Combine(Host.DataFolder, "settings.json");
        File.WriteAllText(file, settings);

        string told = AssertRefusedInABoxAndOnTheConsole(file);

        Assert.StartsWith($"{file}:", told, StringComparison.Ordinal);
    }

    /// <returns>What the box said.</returns>
    private string AssertRefusedInABoxAndOnTheConsole(string? settingsFile)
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
            exitCode = Launcher.Run(Host.DataFolder, settingsFile, seed: null);
        }
        finally
        {
            Console.SetError(standardError);
            Launcher.ShowRefusal = box;
        }

        Assert.Equal(1, exitCode);
        string told = Assert.Single(shown);
        Assert.Equal(told + Environment.NewLine, console.ToString());
        return told;
    }
}
