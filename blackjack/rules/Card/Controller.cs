/*
 * Holds the state of one playing card and keeps its two pictures in step with it. GenerateCard
 * gives it a rank and suit, the FlipTheCard overloads change the face, and the sorting setters
 * store layer and order; face and sorting changes end in ApplySorting. Hands ask GetValueOfCard
 * for its worth. Disabling the object runs ResetCard, so face state, tag and sorting do not carry
 * over to the next use.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Card;

/// <summary>One card on the table: rank, suit, face state and its value in a hand.</summary>
public sealed class Controller : Component
{
    public const string SpecialCardTag = "SpecialCard";
    public const string PoolName = "Pool";

    public Properties props = new();

    public void GenerateCard((Numbers number, Symbols symbol) cardProps)
    {
        props.cardNumber = cardProps.number;
        props.cardSymbol = cardProps.symbol;
        SetInnerSprite(cardProps.number, cardProps.symbol);
    }

    public void SetInnerSprite(Numbers number, Symbols symbol)
    {
        var atlas = props.deskAtlas;
        // An unknown suit throws even when no atlas is set, while a missing atlas or face merely
        // leaves the picture unchanged.
        var list = symbol switch
        {
            Symbols.Club => atlas?.clubSprites,
            Symbols.Spade => atlas?.spadeSprites,
            Symbols.Diamond => atlas?.diamondSprites,
            Symbols.Heart => atlas?.heartSprites,
            _ => throw new ArgumentException("Geçersiz kart sembolü", nameof(symbol)),
        };
        if (list is not null && props.innerSprite is { } face)
        {
            // The rank's numeric value is the index, so each suit's list must hold its sprites in
            // the order of Numbers.
            face.Sprite = list[(int)number];
        }
    }

    public void FlipTheCard(bool isOpen, bool allowChangeRot)
    {
        props.isOpen = isOpen;
        ShowFaceState();
        if (allowChangeRot && props.pivot is { } pivot)
        {
            pivot.LocalRotation = isOpen ? Quaternion.Identity : Rotation.Euler(0f, 180f, 0f);
        }
    }

    /// <summary>Toggles the face without turning the pivot: the tweens turn it.</summary>
    public void FlipTheCard()
    {
        props.isOpen = !props.isOpen;
        ShowFaceState();
    }

    /// <summary>(hard, soft) of this card after a hand whose soft total is <paramref name="totalValue"/>.</summary>
    public (int hard, int soft) GetValueOfCard(int totalValue, bool isOpeningImportant)
    {
        if (isOpeningImportant && !props.isOpen)
        {
            return (0, 0);
        }
        // An ace has the soft value 11 only while the total stays within blackjackValue. With a
        // limit of 21, a total of 10 gives (1, 11) and a total of 11 gives (1, 1). Ranks above
        // Num9 are worth 10.
        return props.cardNumber switch
        {
            Numbers.Num1 => (1, totalValue + 11 <= Selection.Controller.blackjackValue ? 11 : 1),
            >= Numbers.Num2 and <= Numbers.Num9 => ((int)props.cardNumber + 1, (int)props.cardNumber + 1),
            _ => (10, 10),
        };
    }

    public void SetParentAndSortingOrder(Transform parent, Gambler.HandSystem handSystem)
    {
        Transform.SetParent(parent, keepWorldPose: true);
        // The hand's current card count becomes the order, so cards that join as the hand grows
        // draw over the earlier ones.
        SetSortingOrder(handSystem.cardsInPlay.Count);
    }

    public void SetSortingGroupLayerName(string layerName)
    {
        props.sortingLayerName = layerName;
        ApplySorting();
    }

    public void SetSortingOrder(int order)
    {
        props.sortingOrder = order;
        ApplySorting();
    }

    public int GetSortingOrder() => props.sortingOrder;

    public bool GetIsOpen() => props.isOpen;

    /// <summary>
    /// Relies on the parent's name, so renaming the pool object in the scene would change the
    /// answer.
    /// </summary>
    public bool IsInPool() => Transform.Parent?.Name == PoolName;

    public void SetTag(string tag) => GameObject.Tag = tag;

    public bool IsSpecialCard() => GameObject.Tag == SpecialCardTag;

    public void ResetCard()
    {
        // Only the flag changes here. The pictures and the pivot are brought in line when
        // FlipTheCard(false, true) runs at the next ordinary deal.
        props.isOpen = false;
        GameObject.Tag = GameObject.Untagged;
        props.sortingLayerName = Properties.CardsLayer;
        props.sortingOrder = 0;
        ApplySorting();
    }

    protected override void OnDisable() => ResetCard();

    private void ShowFaceState()
    {
        if (props.outerSprite is { } back)
        {
            back.GameObject.SetActive(!props.isOpen);
        }
        props.innerSprite?.GameObject.SetActive(props.isOpen);
        ApplySorting();
    }

    /// <summary>The card draws as one group: its layer, then its order, then the back over or under the face.</summary>
    private void ApplySorting()
    {
        // Four slots per card keep neighbours apart. A card of order 2 has its face at 8 and its
        // back at 7 when open or 10 when closed, while the next card starts at 11. With a factor
        // of 3, a closed back would tie with the open back of the next card.
        var groupOrder = props.sortingOrder * 4;
        if (props.outerSprite is { } back)
        {
            back.SortingLayerName = props.sortingLayerName;
            back.SortingOrder = groupOrder + (props.isOpen ? -1 : 2);
        }
        if (props.innerSprite is { } face)
        {
            face.SortingLayerName = props.sortingLayerName;
            face.SortingOrder = groupOrder;
        }
    }
}
