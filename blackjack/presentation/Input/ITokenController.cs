using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability.Token;

/// <summary>What the player's input needs of the three ability tokens: showing, picking and the information text.</summary>
public interface ITokenController
{
    bool isShowingTokens { get; }

    bool areTokensClickable { get; }

    /// <summary>0 left, 1 middle, 2 right.</summary>
    Transform[] coinPlaces { get; }

    /// <summary>How long the information stays after a coin key is released.</summary>
    float showableTime { get; }

    /// <summary>Whether the pointer's hover shows the information.</summary>
    bool pointerHoverInfo { get; set; }

    /// <summary>Sets the information timer and its maximum.</summary>
    void SetInfoTimer(float seconds);

    /// <summary>The token whose information shows; -1 for none.</summary>
    void SetHoveredToken(int baseTokenOrder);

    void PlaceInfoAt(int baseTokenOrder);

    Task WaitInfoClosedAsync();

    /// <summary>The ability of the token under a screen point; None when there is none.</summary>
    AbilityType GetAbilityAt(Vector2 screenPoint);
}
