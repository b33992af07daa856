namespace Corvane.Game.Screens;

/// <summary>Destroys its object when its animator leaves a state, so that an effect lasts exactly as long as its animation.</summary>
public sealed class DestroyOnExit : Component, IReusable
{
    /// <summary>The state to watch.</summary>
    [Authored] public string state = "";

    private Animator animator = null!;
    private bool wasInState;

    /// <summary>A copy taken again starts watching afresh, as its animator plays from its first state again.</summary>
    public void Reuse(Component template)
    {
        state = ((DestroyOnExit)template).state;
        wasInState = false;
    }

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
            // A copy that can be spawned again is kept for that, rather than destroyed.
            SceneObject.Retire();
        }

        wasInState = isInState;
    }
}
