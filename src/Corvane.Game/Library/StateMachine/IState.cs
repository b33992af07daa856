namespace Corvane.Game.Library;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    void Enter();

    void Update();

    void Exit();
}
