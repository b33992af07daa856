/*
 * Turns the command line into options and hands their values to Launcher.Run. An option left out
 * arrives as null, or as false for the debug switch.
 */
using System.CommandLine;
using Corvane;

var dataFolder = new Option<string>("--data-dir") { Description = "Where saves, preferences and the log are kept, instead of the user's own folder.", HelpName = "DIR" };
var settings = new Option<string>("--settings") { Description = "The settings file, instead of settings.json beside the game.", HelpName = "FILE" };
var seed = new Option<int?>("--seed") { Description = "Starts the game's random numbers from this value.", HelpName = "N" };
seed.CustomParser = argument =>
{
    // A failed parse leaves number at 0, but the added error makes Invoke report the problem
    // instead of running the action, so that 0 never becomes a seed.
    if (!int.TryParse(argument.Tokens[0].Value, out int number))
    {
        argument.AddError($"--seed takes a whole number, not '{argument.Tokens[0].Value}'.");
    }

    return number;
};
var debug = new Option<bool>("--debug") { Description = "Puts a button for the developers' cheats on the menu." };
RootCommand game = new("Corvane, a roguelike auto-battler.") { dataFolder, settings, seed, debug };
game.SetAction(arguments => Launcher.Run(arguments.GetValue(dataFolder), arguments.GetValue(settings), arguments.GetValue(seed), arguments.GetValue(debug)));
return game.Parse(args).Invoke();
