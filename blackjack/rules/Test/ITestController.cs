namespace Quorvex.BlackJack.Test;

/// <summary>The developer switches the table rules read.</summary>
public interface ITestController
{
    bool UseTestBloods();

    bool UseTokensAtStart();
}
