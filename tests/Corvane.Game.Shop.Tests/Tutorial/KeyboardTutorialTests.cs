namespace Corvane.Game.Tests;

public sealed class KeyboardTutorialTests : TutorialTest
{
    [Fact]
    public void The_tutorial_is_played_to_its_end_with_the_keyboard_alone() => PlayTheWholeTutorial(1);

    protected override void Use(Component control)
    {
        if (control is PartyHero)
        {
            Player.KeysTo(control);
        }
        else
        {
            Player.KeysTo(control, Key.Enter);
        }
    }

    protected override void Carry(ShopCell cell, Component destination) => Player.KeysTo(cell, destination switch
    {
        PartyHero { Index: 0 } => [Key.Enter, Key.W],
        PartyHero { Index: 2 } => [Key.Enter, Key.S],
        _ => [Key.Q],
    });

    // The key that rerolls anywhere else does it where the tutorial asks for a reroll.
    protected override void Reroll() => Player.Press(Key.R);

    // Space goes on as Enter does.
    protected override void Nod() => Player.Press(Key.Space);
}
