/*
 * Sorts the lines below a trigger by prefix into a description, a consequence and raw reward
 * lines. The constructor does all the reading; the Matches methods then only compare the stored
 * trigger with a party place, a synergy or a hero's name.
 */
namespace Corvane.Game.Run;

/// <summary>One option of an event in the older text form: the lines from its trigger to the next blank one.</summary>
public sealed class InteractionNodeTriggers
{
    private static readonly string[] Positions = ["center", "front", "right", "back", "left"];

    public InteractionNodeTriggers(string trigger, int indexInList, IEnumerable<string> followingLines)
    {
        (this.trigger, this.indexInList) = (trigger, indexInList);
        // A blank line still holds its carriage return, so its length of 1 ends the option, as
        // does "if-" plus exactly one character. A written-out \n becomes a line feed only after
        // that test.
        foreach (var line in followingLines.TakeWhile(line => line is { Length: >= 2 } and not ['i', 'f', '-', _]).Select(line => line.Replace("\\n", "\n")))
        {
            if (InteractionNodeValues.GetOtherPartOfCommand(line, "optionDescription:") is { } description)
            {
                optionDescription = ColorManager.ReplaceColorTags(description);
            }
            else if (InteractionNodeValues.GetOtherPartOfCommand(line, "optionConsequence:") is { } consequence)
            {
                optionConsequence = ColorManager.ReplaceColorTags(consequence);
            }
            else
            {
                // Whatever has neither prefix lands here in reading order, carriage return
                // included.
                rewards.Add(line);
            }
        }
    }

    public string trigger { get; }

    public int indexInList { get; }

    public string optionDescription { get; } = "";

    public string optionConsequence { get; } = "";

    public List<string> rewards { get; } = [];

    /// <summary>
    /// An index outside the five places gives null, which equals no trigger.
    /// </summary>
    public bool MatchesPosition(int heroListIndex) => Positions.ElementAtOrDefault(heroListIndex) == trigger;

    public bool MatchesSynergy(HeroDataRework hero) => hero.HeroSynergies.Exists(synergy => IsTrigger(synergy.Name));

    public bool MatchesHero(HeroDataRework hero) => IsTrigger(hero.Name);

    private bool IsTrigger(string name) => name.Replace(" ", "").Equals(trigger.Replace(" ", ""), StringComparison.OrdinalIgnoreCase);
}
