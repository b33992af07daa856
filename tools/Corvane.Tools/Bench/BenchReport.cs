namespace Corvane.Tools;

/// <summary>Prints figures as they come, each beside its goal, and keeps the misses that should fail a build.</summary>
internal sealed class BenchReport
{
    public List<string> Failures { get; } = [];

    /// <summary>Whether a missed goal that is kept fails the bench, as it does on the build machine.</summary>
    public bool Enforces { get; init; } = Environment.GetEnvironmentVariable("CI") is "true" or "1";

    public void Heading(string text) => Console.WriteLine(text);

    public void Figure(string name, double value, string unit) => Print(name, value, unit, "");

    /// <summary>
    /// A goal that the game meets here with room to spare is kept: missing it fails the bench. Any other goal is only
    /// marked, since its figure depends on the machine and on what else it is doing.
    /// </summary>
    public void AtMost(double goal, string name, double value, string unit, bool kept = false) =>
        Judge(value <= goal, $"at most {goal}", name, value, unit, kept);

    /// <inheritdoc cref="AtMost"/>
    public void AtLeast(double goal, string name, double value, string unit, bool kept = false) =>
        Judge(value >= goal, $"at least {goal}", name, value, unit, kept);

    private static void Print(string name, double value, string unit, string goal) => Console.WriteLine($"  {name,-52}{value,10:0.00} {unit,-8}{goal}".TrimEnd());

    private void Judge(bool isMet, string goal, string name, double value, string unit, bool kept)
    {
        Print(name, value, unit, $"{goal}{(isMet ? "  met" : "  MISSED")}{(kept ? "" : " (marked only)")}");
        if (!isMet && kept && Enforces)
        {
            Failures.Add($"Missed: {name}, {value:0.##} {unit}, {goal}");
        }
    }
}
