using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Card;

/// <summary>One side of a card: its picture and its draw order inside the card.</summary>
public sealed class CardPicture : Component
{
    public Sprite? sprite;
    public int sortingOrder;
}
