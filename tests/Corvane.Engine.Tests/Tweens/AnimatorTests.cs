/*
 * Checks that an Animator plays the keyed tracks of its current state onto objects, and changes
 * state by flags, triggers and the end of a state. The constructor spawns one with two states.
 * Idle loops the door's X from 0 to 1 and leaves for Closing while Windy is set; Closing runs X
 * from 10 to 20 and returns once it has ended and Open was triggered. The ranges do not overlap,
 * so X also tells which state is writing it. Tests set the inputs, let time pass with Seconds and
 * read the state name or the position.
 */
namespace Corvane.Engine.Tests;

public sealed class AnimatorTests : HeadlessTest
{
    private readonly Animator animator;
    private readonly Transform door;

    public AnimatorTests()
    {
        animator = Spawn<Animator>("""
            components:
              - !Animator
                states:
                  - name: Idle
                    loop: true
                    tracks: [{ target: Door, property: X, ease: Linear, keys: [[0, 0], [1, 1]] }]
                    transitions: [{ to: Closing, if: Windy }]
                  - name: Closing
                    tracks: [{ target: Door, property: X, ease: Linear, keys: [[0, 10], [1, 20]] }]
                    transitions: [{ to: Idle, trigger: Open, atEnd: true }]
            children:
              Door: {}
            """);
        door = animator.SceneObject.Child("Door")!.Transform;
    }

    /// <summary>
    /// Starting at 0.5, 0.4 seconds at double speed add 0.8. That makes 1.3, which the one-second
    /// loop wraps to 0.3.
    /// </summary>
    [Fact]
    public void AStateLoopsAtTheAnimatorsSpeedFromWhereItWasStarted()
    {
        animator.Speed = 2;
        animator.Play("Idle", 0.5f);
        Seconds(0.4f);
        Assert.Equal(0.3f, door.Position.X, 0.001f);
    }

    [Fact]
    public void ATriggerSetEarlyWaitsForItsTransitionAndIsUsedUp()
    {
        // Idle has no transition that wants Open, so the trigger has to be kept through the change
        // to Closing.
        animator.SetTrigger("Open");
        animator.SetFlag("Windy", true);
        Seconds(0.5f);
        Assert.Equal(("Closing", 15), (animator.StateName, Maths.Round(door.Position.X)));

        // Windy is cleared before Closing ends; otherwise Idle would leave again at once.
        animator.SetFlag("Windy", false);
        // This brings the time in Closing to about 1.1 seconds, past its end, where the waiting
        // trigger lets it go.
        Seconds(0.6f);
        Assert.Equal("Idle", animator.StateName);

        // The second time round the trigger is spent, so Closing stays at its end and holds the
        // last key, 20.
        animator.SetFlag("Windy", true);
        Seconds(3);
        Assert.Equal(("Closing", 20f), (animator.StateName, door.Position.X));
    }

    /// <summary>
    /// Clearing one flag leaves the others: without Calm, Windy still leads to Closing. Setting
    /// Windy twice counts once, so a single clear removes it and Idle stays.
    /// </summary>
    [Theory]
    [InlineData("Calm Dry Windy", "Windy", "Idle")]
    [InlineData("Calm Dry Windy", "Calm", "Closing")]
    [InlineData("Windy Windy", "Windy", "Idle")]
    public void FlagsAreASetHoweverManyAreSet(string set, string cleared, string state)
    {
        foreach (var flag in set.Split(' '))
        {
            animator.SetFlag(flag, true);
        }

        animator.SetFlag(cleared, false);
        Seconds(0.5f);
        Assert.Equal(state, animator.StateName);
    }

    [Fact]
    public void CopiesShareTheirStatesAndEachDrivesItsOwnObjects()
    {
        var template = Template<Animator>("""
            components:
              - !Animator
                states:
                  - name: Shut
                    tracks: [{ target: Lid, property: X, keys: [[0, 5]] }]
                    transitions: [{ to: Opening, if: Go }]
                  - name: Opening
                    tracks:
                      - { property: Y, keys: [[0, 3]] }
                      - { target: Door, property: X, ease: Linear, keys: [[0, 0], [1, 10]] }
            children:
              Lid: {}
              Door: {}
            """);
        var (going, staying) = (World.Spawn(template), World.Spawn(template));
        going.SetFlag("Go", true);
        Seconds(0.5f);

        // The state objects are the same for both copies, so how far each copy has played cannot
        // be stored in them.
        Assert.Same(going.States[1], staying.States[1]);
        // Lid keeps the 5 that Shut wrote, although Opening has no track for it. The track without
        // a target moves the animator's own object to 3, and the door is half way to 10.
        Assert.Equal((5, 3, 5), Placed(going));
        Assert.Equal((5, 0, 0), Placed(staying));

        static (float Lid, float Own, float Door) Placed(Animator animator) => (
            animator.SceneObject.Child("Lid")!.Transform.LocalPosition.X,
            animator.Transform.LocalPosition.Y,
            MathF.Round(animator.SceneObject.Child("Door")!.Transform.LocalPosition.X));
    }

    [Fact]
    public void ASwitchedOffAnimatorLeavesItsPropertiesAlone()
    {
        // If it were on, Idle would write an X between 0 and 1 over the 7.
        animator.IsSwitchedOn = false;
        door.Position = new Vector2(7, 0);
        Seconds(1);
        Assert.Equal(7, door.Position.X);
    }
}
