using Quorvex.BlackJack.Flow.Level;
namespace Quorvex.BlackJack.Flow.Level;

/// <summary>What the menu needs of the level flow: its status, the preparation of a level and its round cycle.</summary>
public interface ILevelFlow
{
    LevelStatus levelStatus { get; }

    Task PrepareLevel(LevelType levelType);

    /// <summary>Returns when the level has ended.</summary>
    Task StartRoundCycle();
}
