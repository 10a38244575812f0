using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Card;

/// <summary>The 52 face pictures, one list per suit indexed by rank.</summary>
public sealed class DeskAtlas
{
    public Sprite[] clubSprites = new Sprite[13];
    public Sprite[] diamondSprites = new Sprite[13];
    public Sprite[] spadeSprites = new Sprite[13];
    public Sprite[] heartSprites = new Sprite[13];
}
