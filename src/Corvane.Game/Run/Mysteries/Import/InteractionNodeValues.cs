/*
 * Parses an event's text in one pass, trying each line both as a header and as the trigger of an
 * option. LoadData splits at line feeds only, so the carriage returns stay on the lines, and the
 * trigger test and the option's end depend on them. An option reads its own lines ahead without
 * moving the loop, which then passes over them again as possible headers.
 */
namespace Corvane.Game.Run;

/// <summary>A mystery event read from the older text form, whose lines end in a carriage return and a line feed.</summary>
public sealed class InteractionNodeValues
{
    private const string TriggerTags =
        "king front right back left rusher hasty tough shadybusiness hothands frenzy protagonist strategist heavenly hero bard rogue berserker " +
        "knight captain wizard imp archer hoplite ranger cleric paladin cold viking frostwitch deep sharkmancer deepcultist woodlander huntress " +
        "druid yokai oni ronin wukong plaguedoctor champ slayer cupid thesun artificer lich coolboy biomancer pyro mythic medusa cyclops siren";

    private static readonly string[] TriggerKeys = [.. TriggerTags.Split(' ').Select(tag => $"if-{tag}")];

    public string nodeName { get; private set; } = "";

    /// <summary>In hexadecimal, with its "#".</summary>
    public string nodeColor { get; private set; } = "";

    public string onlyInZone { get; private set; } = "any";

    public string nodeDescription { get; private set; } = "";

    public List<InteractionNodeTriggers> Triggers { get; } = [];

    public IEnumerable<string> triggerTags => Triggers.Select(option => option.trigger);

    public static InteractionNodeValues LoadData(string text)
    {
        var values = new InteractionNodeValues();
        var lines = text.Split('\n');
        for (var at = 0; at < lines.Length; at++)
        {
            values.ReadHeader(lines[at]);
            // The key must fill the line up to one last character: "if-deep" leaves eight
            // characters of "if-deepcultist" and its carriage return, so the shorter key does not
            // claim the longer one's line.
            if (Array.Find(TriggerKeys, key => CheckIfIsTrigger(key, at, lines)) is { } trigger)
            {
                // The count is taken before the option is added, so indexes start at 0.
                values.Triggers.Add(new InteractionNodeTriggers(trigger, values.Triggers.Count, lines.Skip(at + 1)));
            }
        }

        return values;
    }

    /// <summary>The rest of a line that starts with the command; null for any other line.</summary>
    public static string? GetOtherPartOfCommand(string line, string command) =>
        line.StartsWith(command, StringComparison.Ordinal) ? line[command.Length..] : null;

    /// <summary>The one character more is the carriage return.</summary>
    public static bool CheckIfIsTrigger(string trigger, int index, string[] lines) => GetOtherPartOfCommand(lines[index], trigger) is { Length: 1 };

    /// <summary>
    /// A line without a field's prefix leaves that field as it was, so a repeated header overwrites
    /// the earlier one.
    /// </summary>
    private void ReadHeader(string line)
    {
        // The length check keeps the cut of the last character, the carriage return, from failing
        // on an empty rest.
        nodeColor = GetOtherPartOfCommand(line, "nodeColor:") is { Length: > 0 } colour ? ColorManager.GetKeyHex(colour[..^1]) : nodeColor;
        onlyInZone = GetOtherPartOfCommand(line, "onlyInZone:")?.TrimEnd('\r') ?? onlyInZone;
        nodeName = GetOtherPartOfCommand(line, "nodeName:")?.TrimEnd('\r') ?? nodeName;
        // Unlike the name and zone, this text is passed on with its carriage return.
        nodeDescription = GetOtherPartOfCommand(line, "nodeDescription:") is { } text ? ColorManager.ReplaceColorTags(text) : nodeDescription;
    }
}
