namespace Corvane.Game.Screens;

/// <summary>Destroys its object when its animator leaves a state.</summary>
public sealed class DestroyOnExit : Component
{
    /// <summary>The state to watch.</summary>
    [Authored] public string state = "";

    private Animator animator = null!;
    private bool wasInState;

    protected override void Created()
    {
        animator = Require<Animator>();
        wasInState = animator.StateName == state;
    }

    protected override void LateStep()
    {
        bool isInState = animator.StateName == state;
        if (wasInState && !isInState)
        {
            SceneObject.Destroy();
        }

        wasInState = isInState;
    }
}
