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
        animator.SetTrigger("Open");
        animator.SetFlag("Windy", true);
        Seconds(0.5f);
        Assert.Equal(("Closing", 15), (animator.StateName, Maths.Round(door.Position.X)));

        animator.SetFlag("Windy", false);
        Seconds(0.6f);
        Assert.Equal("Idle", animator.StateName);

        animator.SetFlag("Windy", true);
        Seconds(3);
        Assert.Equal(("Closing", 20f), (animator.StateName, door.Position.X));
    }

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
    public void ASwitchedOffAnimatorLeavesItsPropertiesAlone()
    {
        animator.IsSwitchedOn = false;
        door.Position = new Vector2(7, 0);
        Seconds(1);
        Assert.Equal(7, door.Position.X);
    }
}
