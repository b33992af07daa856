/*
 * Parses the arguments, runs the command they name and returns its exit code.
 */
using System.CommandLine;
using Corvane.Tools;

RootCommand tools = new("Tools for working on Corvane.")
{
    BenchVerb.Command(),
    BareWindow.Command(),
    CheckVerb.Command(),
    PlayVerb.Command(),
    ShotsVerb.Command(),
    SafetyVerb.Command(),
};
return tools.Parse(args).Invoke();
