namespace Quorvex.BlackJack.Card;

/// <summary>Card rank; the value is the index into each face picture list.</summary>
public enum Numbers
{
    Num1 = 0,
    Num2 = 1,
    Num3 = 2,
    Num4 = 3,
    Num5 = 4,
    Num6 = 5,
    Num7 = 6,
    Num8 = 7,
    Num9 = 8,
    Num10 = 9,
    Jack = 10,
    Queen = 11,
    King = 12,
}
