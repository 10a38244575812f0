namespace Quorvex.BlackJack.Flow;

/// <summary>One step of the round or level state machine.</summary>
public interface IState
{
    void Enter();

    Task Execute();

    void Exit();
}
