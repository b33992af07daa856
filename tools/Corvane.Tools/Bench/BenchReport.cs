namespace Corvane.Tools;

/// <summary>Prints figures as they come, each beside its goal.</summary>
internal sealed class BenchReport
{
    public List<string> Failures { get; } = [];

    public void Heading(string text) => Console.WriteLine(text);

    public void Figure(string name, double value, string unit) => Print(name, value, unit, "");

    /// <summary>For a figure that depends on the machine and on what else it is doing: missing the goal is only marked.</summary>
    public void AtMost(double goal, string name, double value, string unit) =>
        Print(name, value, unit, $"at most {goal}{(value > goal ? "  MISSED" : "")}");

    /// <inheritdoc cref="AtMost"/>
    public void AtLeast(double goal, string name, double value, string unit) =>
        Print(name, value, unit, $"at least {goal}{(value < goal ? "  MISSED" : "")}");

    /// <summary>For a figure that hardly depends on the machine: twice the goal is a failure.</summary>
    public void Limit(double goal, string name, double value, string unit)
    {
        AtMost(goal, name, value, unit);
        if (value > 2 * goal)
        {
            Failures.Add($"More than twice the goal of {goal}: {name}, {value:0.##} {unit}");
        }
    }

    private static void Print(string name, double value, string unit, string goal) => Console.WriteLine($"  {name,-44}{value,9:0.00} {unit,-6}{goal}".TrimEnd());
}
