/*
 * Answers false to both ITestController queries and holds no state.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Test;

/// <summary>Every developer switch off.</summary>
public sealed class OffTestController : Component, ITestController
{
    public bool UseTestBloods() => false;

    public bool UseTokensAtStart() => false;
}
