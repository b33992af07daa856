/*
 * Checks how InputTypeManager reads its stored control scheme, shows its label and steps through
 * the choices, on a manager spawned with nothing but a label.
 */
namespace Corvane.Game.Tests;

public sealed class InputTypeManagerTests : HeadlessTest
{
    /// <summary>
    /// A desktop has four schemes, so 3 is the last valid index, while 4 and -1 show the first.
    /// With touch, 1 is valid but 3 already falls back to InputOption5, the first touch label.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "InputOption4")]
    [InlineData(false, 4, "InputOption1")]
    [InlineData(false, -1, "InputOption1")]
    [InlineData(true, 1, "InputOption6")]
    [InlineData(true, 3, "InputOption5")]
    public void A_stored_scheme_out_of_range_shows_as_the_first_without_being_overwritten(bool touchMode, int stored, string label)
    {
        GameSettings.Current = new GameSettings { TouchMode = touchMode };
        Preferences.SetInt("InputType", stored);

        Assert.Equal(label, SpawnManager().inputDisplay!.Key);
        Assert.Equal(stored, Preferences.GetInt("InputType"));
    }

    [Fact]
    public void A_desktop_steps_through_four_schemes_and_keeps_the_choice()
    {
        var manager = SpawnManager();
        List<int> chosen = [];
        InputTypeManager.OnInputTypeChange += chosen.Add;

        // Starting from index 0, stepping back wraps to 3, and stepping on wraps to 0 and then
        // reaches 1.
        manager.PrevInput();
        manager.NextInput();
        manager.NextInput();

        Assert.False(InputTypeManager.MobileInputs);
        Assert.Equal([3, 0, 1], chosen);
        Assert.Equal(1, Preferences.GetInt("InputType"));
    }

    private InputTypeManager SpawnManager() =>
        Spawn<InputTypeManager>("{ rect: { size: 10 }, components: [!InputTypeManager { inputDisplay: !Label {} }] }");
}
