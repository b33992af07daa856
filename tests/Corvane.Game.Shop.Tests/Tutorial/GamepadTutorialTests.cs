/*
 * Plays the whole tutorial on a gamepad, giving TutorialTest the buttons that use a control, carry
 * a cell and dismiss a line.
 */
namespace Corvane.Game.Tests;

public sealed class GamepadTutorialTests : TutorialTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tutorial_is_played_to_its_end_with_any_first_hero(int firstHero) => PlayTheWholeTutorial(firstHero);

    protected override void Use(Component control)
    {
        // The focus alone opens a hero's details.
        if (control is PartyHero)
        {
            Nod();
        }
        else if (control.Get<ContinueButtonQuickSelect>().Exists())
        {
            // Pulling the trigger and letting it go makes one full press, which moves to the
            // continue button before South presses it.
            Player.Tilt(PadAxis.RightTrigger, 1);
            Player.Tilt(PadAxis.RightTrigger, 0);
            Player.Press(PadButton.South);
        }
        else
        {
            Player.PadTo(control, PadButton.South);
        }
    }

    /// <summary>
    /// The middle hero, the sell point and other targets take North.
    /// </summary>
    protected override void Carry(ShopCell cell, Component destination) => Player.PadTo(cell, destination switch
    {
        PartyHero { Index: 0 } => [PadButton.South, PadButton.DpadUp],
        PartyHero { Index: 2 } => [PadButton.South, PadButton.DpadDown],
        _ => [PadButton.North],
    });

    protected override void Nod() => Player.Press(PadButton.South);
}
