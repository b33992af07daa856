namespace Corvane.Game.Controls;

/// <summary>What the gamepad's actions mean while one element has the focus.</summary>
public abstract class InputStateBase(SceneObject element)
{
    public SceneObject Element { get; } = element;

    /// <summary>The state that opened this one; none when a selection did.</summary>
    public InputStateBase? FatherState { get; set; }

    /// <summary>Pushed even while the selection is locked.</summary>
    public bool IsStrongEnter { get; init; }

    /// <summary>Whether the east button means something here. Otherwise it acts as Escape.</summary>
    public virtual bool TakesCancel => false;

    /// <summary>Closes this state and the chain that opened it.</summary>
    public virtual void RemoveRecursive()
    {
        InputManager.RemoveState(this);
        FatherState?.RemoveRecursive();
    }

    public abstract void Enter();

    /// <summary>Called only while the state is on top.</summary>
    public abstract void ReceiveInput(InputAction action);

    public abstract void Exit();
}
