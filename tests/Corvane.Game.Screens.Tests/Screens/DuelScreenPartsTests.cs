/*
 * Checks two parts that react to a duel: a switch that shows or hides a target by the current
 * mode, and an insert that adds its cells to a tooltip column while it is enabled. Each test
 * spawns a small tree from text, lets frames pass so the parts can act, and then reads the result.
 */
using System.Globalization;

namespace Corvane.Game.Tests;

/// <summary>Screen parts that change what a screen holds by whether a duel is under way.</summary>
public sealed class DuelScreenPartsTests : HeadlessTest
{
    /// <summary>
    /// The text $at is a placeholder that the test replaces with an insert position before
    /// spawning. The column holds two presets of its own and the duel part brings two more.
    /// </summary>
    private const string Column = """
        children:
          Column:
            components: [!TooltipColumnSetup { presets: [./First, ./Second] }]
            children:
              First: { components: [!TooltipPresetSkill { title: first }] }
              Second: { components: [!TooltipPresetSkill { title: second }] }
          Duel:
            components: [!DuelInsertTooltip { insertPosition: $at, tooltipColumnSetup: ../Column, tooltips: [./A, ./B] }]
            children:
              A: { components: [!TooltipPresetSkill { title: a }] }
              B: { components: [!TooltipPresetSkill { title: b }] }
        """;

    [Theory]
    [InlineData(GameModeKeys.Duel, true, true)]
    [InlineData(GameModeKeys.Duel, false, false)]
    [InlineData(GameModeKeys.Campaign, true, false)]
    [InlineData(GameModeKeys.Campaign, false, true)]
    public void A_duel_switch_shows_its_target_exactly_when_the_mode_matches_its_state(string mode, bool state, bool isShown)
    {
        BrumelSaveManager.CurrentGameMode = mode;
        // The target starts in the opposite of the expected state, so the switch has to act in
        // every row.
        var screen = Spawn($$"""
            components: [!SetStateIfDuel { target: Target, state: {{(state ? "true" : "false")}} }]
            children:
              Target: { active: {{(isShown ? "false" : "true")}} }
            """);
        Frames(2);

        Assert.Equal(isShown, screen.Child("Target")!.IsActiveSelf);
    }

    /// <summary>
    /// Position 9 lies beyond the two presets, and the cells then go to the end instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "a b first second")]
    [InlineData(1, "first a b second")]
    [InlineData(9, "first second a b")]
    public void Duel_cells_join_the_column_at_their_place_while_enabled_and_leave_it_as_it_was(int at, string whileEnabled)
    {
        var tooltip = Spawn(Column.Replace("$at", at.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        var (column, duel) = (tooltip.Child("Column")!.Require<TooltipColumnSetup>(), tooltip.Child("Duel")!);
        string Titles() => string.Join(' ', column.Presets.Select(preset => ((TooltipPresetSkill)preset).Title));
        Frames();
        Assert.Equal(whileEnabled, Titles());

        duel.SetActive(false);
        Assert.Equal("first second", Titles());

        // Going off and on again must neither add the cells twice nor lose their place.
        duel.SetActive(true);
        duel.SetActive(false);
        duel.SetActive(true);
        Assert.Equal(whileEnabled, Titles());
    }
}
