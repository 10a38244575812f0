namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Shows the player's lives and the level number as they change.</summary>
public interface IStageDisplay
{
    void Initialize(int health, int level);

    void BackToPreviousStage(int level);

    void AdvanceToNextStage(int level);

    void RefillHealth();

    void ReduceHealth(int health);
}
