using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Card;

/// <summary>A card's pictures, draw layer and run-time face state.</summary>
public sealed class Properties
{
    public const string CardsLayer = "Cards";
    public const string TopLayer = "TopLayer";

    public DeskAtlas? deskAtlas;
    public Transform? pivot;
    public SpriteRenderer? outerSprite;
    public SpriteRenderer? innerSprite;
    public string sortingLayerName = CardsLayer;
    public int sortingOrder;
    public Symbols cardSymbol;
    public Numbers cardNumber;
    public bool isOpen;

    /// <summary>The world scale of a dealt card.</summary>
    public Vector3 scale => new(0.8f, 0.8f, 0.8f);
}
