using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Input;

/// <summary>The action controller's three buttons, which the keys press as well.</summary>
public interface ICardButtons
{
    Button? standButton { get; }

    Button? hitButton { get; }

    Button? doubleButton { get; }
}
